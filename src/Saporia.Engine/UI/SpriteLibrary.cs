namespace Saporia.Engine.UI;

/// <summary>Sprites by name. The drawn shapes are there from the start; files and run-time pictures are added by name.</summary>
public sealed class SpriteLibrary
{
    /// <summary>Plain shapes the painter knows how to draw; a game adds its coloured icons with <see cref="RegisterIcon"/>.</summary>
    public static readonly IReadOnlyList<string> ProceduralNames =
    [
        "circle", "rounded", "ring", "arrow", "check", "cross", "gear", "lock", "joystick_ring", "joystick_knob",
    ];

    private readonly Dictionary<string, SpriteDefinition> sprites = [];

    public SpriteLibrary()
    {
        foreach (var name in ProceduralNames) sprites[name] = new SpriteDefinition(name, SpriteKind.Procedural);
    }

    public IEnumerable<SpriteDefinition> All => sprites.Values;

    public void Register(SpriteDefinition sprite) => sprites[sprite.name] = sprite;

    /// <summary>A PNG at "Sprites/" + <paramref name="fileName"/> under the content folder.</summary>
    public void RegisterFile(string name, string fileName) => Register(new SpriteDefinition(name, SpriteKind.File, "Sprites/" + fileName));

    public void RegisterExternal(string name, float aspect = 1f) => Register(new SpriteDefinition(name, SpriteKind.External) { aspect = aspect });

    public void RegisterIcon(string name, VectorIcon icon) => Register(new SpriteDefinition(name, SpriteKind.Vector) { icon = icon });

    public bool TryGet(string? name, out SpriteDefinition sprite)
    {
        if (name != null && sprites.TryGetValue(name, out var found)) { sprite = found; return true; }
        sprite = null!;
        return false;
    }

    public bool Contains(string name) => sprites.ContainsKey(name);
}
