using Saporia.Engine.Core;

namespace Saporia.Game.Progression;

/// <summary>A floor look the level generator can give a room: the colours of the floor model's slots.</summary>
public sealed record FloorMaterial(string Name, IReadOnlyList<Color> Colors)
{
    public static FloorMaterial FromHex(string name, params string[] hex) => new(name, [.. hex.Select(Color.FromHex)]);
}
