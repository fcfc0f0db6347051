using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.UI;

/// <summary>The rising "+N" of a fly-in, kept and reused by the animator.</summary>
public sealed class TextAnimatedItem : Component
{
    public Text? text;
    public RectTransform? Tr;

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        Tr ??= GetComponent<RectTransform>();
    }
}
