using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;

namespace Saporia.Game.Hud;

/// <summary>The HUD's level pill: shows the label of the level in play ("Level 3"), whichever level that is.</summary>
public sealed class HudLevelLabel : Component
{
    public Text? label;

    protected override void Awake() => label ??= GetComponent<Text>();

    protected override void LateUpdate()
    {
        var text = Level.CurrentLevel?.LevelLabel ?? "";
        if (label != null && label.text != text) label.text = text;
    }
}
