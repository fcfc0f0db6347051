namespace Saporia.Game.Progression;

/// <summary>One day of a restaurant: the customers it asks for.</summary>
[Serializable]
public sealed class Day
{
    public int numCustomers;
}
