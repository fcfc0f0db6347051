using System.Numerics;

namespace Saporia.Game.Restaurant;

/// <summary>The texture offsets of a scrolling surface, by property name; each copy of a station gets its own.</summary>
[Serializable]
public sealed class ScrollMaterial
{
    public Dictionary<string, Vector2> offsets = [];

    public Vector2 GetTextureOffset(string property) => offsets.TryGetValue(property, out var v) ? v : Vector2.Zero;

    public void SetTextureOffset(string property, Vector2 value) => offsets[property] = value;
}
