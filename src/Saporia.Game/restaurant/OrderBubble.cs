using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Models;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Keeps an order bubble as small as what it shows: the rows still open sit side by side, centred, and the rounded
/// back is stretched to hold just them.
/// </summary>
public sealed class OrderBubble : Component
{
    public ModelRenderer? back;
    public List<GameObject> rows = [];

    private int laidOut = -1;

    protected override void LateUpdate()
    {
        var shown = 0;
        foreach (var row in rows) if (row.activeSelf) shown++;
        if (shown == laidOut) return;
        laidOut = shown;
        var x = -(shown - 1) * DiningModels.BubbleRowWidth / 2f;
        foreach (var row in rows)
        {
            if (!row.activeSelf) continue;
            row.transform.localPosition = new Vector3(x, 0f, 0.12f);
            x += DiningModels.BubbleRowWidth;
        }
        if (back != null) back.model = DiningModels.BubbleModelFor(shown);
    }
}
