using Saporia.Game.Progression;

namespace Saporia.Game.Core;

/// <summary>One restaurant of an island: its name and its days.</summary>
[Serializable]
public sealed class Restaurant
{
    public List<Day> days = [];
    public string restaurantName = "";
}
