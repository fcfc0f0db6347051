namespace Saporia.Engine.UI;

public enum SpriteKind
{
    /// <summary>A PNG under the content folder's Sprites.</summary>
    File,
    /// <summary>A shape the painter draws itself at any size ("circle", "ring", "gear"...).</summary>
    Procedural,
    /// <summary>A picture another part of the game supplies at run time under this name (a 3D preview).</summary>
    External,
    /// <summary>A coloured icon the game describes in vector layers (<see cref="SpriteDefinition.icon"/>).</summary>
    Vector,
}
