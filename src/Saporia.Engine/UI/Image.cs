using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>A coloured shape or sprite filling its rectangle: a panel, an icon, a progress fill.</summary>
public sealed class Image : UiElement
{
    /// <summary>A name in the world's <see cref="SpriteLibrary"/>; none draws a plain (rounded) rectangle.</summary>
    public string? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    public bool fillClockwise = true;
    public float fillAmount = 1f;
    /// <summary>Corner radius of a plain rectangle, in canvas units.</summary>
    public float cornerRadius;
    /// <summary>Keeps the sprite's width to height, centred in the rectangle.</summary>
    public bool preserveAspect;

    public void SetAlpha(float alpha) => color = color.WithAlpha(alpha);
}
