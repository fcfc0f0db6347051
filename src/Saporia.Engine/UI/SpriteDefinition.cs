namespace Saporia.Engine.UI;

/// <summary>What a sprite name stands for: a file (path relative to the content folder), a drawn shape, a vector icon or a run-time picture.</summary>
public sealed record SpriteDefinition(string name, SpriteKind kind, string? path = null)
{
    /// <summary>Width over height, for images that keep their aspect; 1 for shapes.</summary>
    public float aspect { get; init; } = 1f;

    /// <summary>The layers of a <see cref="SpriteKind.Vector"/> icon.</summary>
    public VectorIcon? icon { get; init; }
}
