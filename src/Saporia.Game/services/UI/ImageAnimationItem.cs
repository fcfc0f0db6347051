using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.UI;

/// <summary>One reward icon of a fly-in, kept and reused by the animator.</summary>
public sealed class ImageAnimationItem : Component
{
    public Image? Img;
    public RectTransform? Tr;

    protected override void Awake()
    {
        Img ??= GetComponent<Image>();
        Tr ??= GetComponent<RectTransform>();
    }
}
