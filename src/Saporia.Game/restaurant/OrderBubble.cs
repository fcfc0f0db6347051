using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Keeps an order bubble as small as what it shows: the rows still open sit side by side, centred, and the rounded
/// back is stretched to hold just them.
/// </summary>
public sealed class OrderBubble : Component
{
    /// <summary>Width of one dish (icon and count) and the bubble's margin around them, in metres.</summary>
    public const float RowWidth = 0.95f;
    public const float Margin = 0.3f;

    public ModelRenderer? back;
    public List<GameObject> rows = [];

    private int laidOut = -1;

    protected override void LateUpdate()
    {
        var shown = 0;
        foreach (var row in rows) if (row.activeSelf) shown++;
        if (shown == laidOut) return;
        laidOut = shown;
        var x = -(shown - 1) * RowWidth / 2f;
        foreach (var row in rows)
        {
            if (!row.activeSelf) continue;
            row.transform.localPosition = new Vector3(x, 0f, 0.12f);
            x += RowWidth;
        }
        if (back != null) back.model = DiningModels.BubbleModelFor(shown);
    }

    /// <summary>How wide the bubble is when it shows <paramref name="dishes"/> dishes.</summary>
    public static float Width(int dishes) => Math.Max(1, dishes) * RowWidth + Margin;
}
