using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Models;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Keeps an order bubble as small as what it shows: the rows still open sit side by side, centred, each as wide as
/// its picture and its count (a long hot dog takes more room than a soda), and the rounded back is stretched to hold
/// just them.
/// </summary>
public sealed class OrderBubble : Component
{
    /// <summary>Room between a dish's picture and its count, and between two dishes, in metres.</summary>
    public const float IconGap = 0.1f;
    public const float RowGap = 0.15f;
    /// <summary>How wide one digit of a count is, as a share of the label's height (the bold game font).</summary>
    public const float DigitWidth = 0.6f;
    /// <summary>A picture is given at least this much room, so a thin bottle does not squeeze its row.</summary>
    public const float MinIconWidth = 0.4f;

    public ModelRenderer? back;
    public List<GameObject> rows = [];

    private int laidOut = -1;

    /// <summary>The width a count label takes at its size, outline included.</summary>
    public static float CountWidth(WorldLabel label) => label.text.Length * DigitWidth * label.size + 2f * label.outlineWidth;

    protected override void LateUpdate()
    {
        var key = new HashCode();
        foreach (var row in rows)
        {
            key.Add(row.activeSelf);
            if (!row.activeSelf) continue;
            key.Add(Icon(row)?.model);
            key.Add(Count(row)?.text);
        }
        var now = key.ToHashCode();
        if (now == laidOut) return;
        laidOut = now;
        Layout();
    }

    // Reused between layouts, so a bubble that changes allocates nothing.
    private readonly List<GameObject> shown = [];
    private readonly List<float> widths = [];

    private void Layout()
    {
        shown.Clear();
        widths.Clear();
        var total = 0f;
        foreach (var row in rows)
        {
            if (!row.activeSelf) continue;
            shown.Add(row);
            widths.Add(RowWidth(row));
            total += widths[^1];
        }
        total += RowGap * Math.Max(0, shown.Count - 1);
        var left = -total / 2f;
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].transform.localPosition = new Vector3(left + widths[i] / 2f, 0f, 0.12f);
            PlaceInRow(shown[i], widths[i]);
            left += widths[i] + RowGap;
        }
        if (back == null) return;
        back.model = DiningModels.BubbleModelFor(shown.Count);
        var modelWidth = DiningModels.BubbleWidth(shown.Count);
        back.transform.localScale = back.transform.localScale with { X = (Math.Max(total, DiningModels.BubbleRowWidth) + DiningModels.BubbleMargin) / modelWidth };
    }

    private static float RowWidth(GameObject row) => IconWidth(row) + IconGap + (Count(row) is { } count ? CountWidth(count) : 0f);

    /// <summary>The picture on the left of its row, the count on the right, the picture's own middle allowed for.</summary>
    private static void PlaceInRow(GameObject row, float width)
    {
        var iconWidth = IconWidth(row);
        if (Icon(row) is { } icon)
        {
            var t = icon.transform;
            var centre = icon.Definition.LocalBounds.center.X * t.localScale.X;
            t.localPosition = t.localPosition with { X = -width / 2f + iconWidth / 2f - centre };
        }
        if (Count(row) is { } count)
            count.transform.localPosition = count.transform.localPosition with { X = -width / 2f + iconWidth + IconGap + CountWidth(count) / 2f };
    }

    private static float IconWidth(GameObject row) =>
        Icon(row) is { } icon ? Math.Max(MinIconWidth, icon.Definition.LocalBounds.size.X * icon.transform.localScale.X) : 0f;

    private static ModelRenderer? Icon(GameObject row) => row.transform.Find("Icon")?.gameObject.GetComponent<ModelRenderer>();
    private static WorldLabel? Count(GameObject row) => row.transform.Find("Count")?.gameObject.GetComponent<WorldLabel>();
}
