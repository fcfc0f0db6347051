/*
 * Polls the island number every frame and rewrites the label only when it changes.
 */
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Progression.Map;

/// <summary>The map's title pill: "World 2", following the island on show.</summary>
public sealed class WorldPillLabel : Component
{
    public Text? label;
    /// <summary>
    /// No island has been written yet; -1 differs from the fallback 0, so island 0 still gets its
    /// "1".
    /// </summary>
    private int shown = -1;

    protected override void Update()
    {
        var island = IslandManager.Instance?.islandNumber ?? 0;
        if (island == shown || label == null) return;
        shown = island;
        label.text = Localization.GetTranslation("world") + " " + SaveKeys.Decimal(island + 1);
    }
}
