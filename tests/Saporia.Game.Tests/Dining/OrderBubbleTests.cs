/*
 * Measures a filled order bubble to prove that no picture runs into its count, that neighbouring
 * dishes stay apart and that the back is wide enough without being too wide. The test fills the
 * rows from a string of names and counts, steps the world once and then compares extents along x.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Models;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Dining;

public class OrderBubbleTests
{
    [Theory]
    // The drive-through's big order: a long hot dog between two dishes, with counts of one and two digits.
    [InlineData("Fries:9,Hotdog:4,Slushie:1")]
    [InlineData("Hotdog:12,Burger:10")]
    [InlineData("Hotdog:7")]
    [InlineData("Pizza:3,Hotdog:11,Burger:1,Fries:2")]
    public void Each_dish_in_a_bubble_keeps_its_picture_clear_of_its_count_and_the_back_holds_them_all(string order)
    {
        using var world = TestGame.Create();
        var parent = new GameObject(world, "Window");
        var rows = new List<GameObject>();
        var bubble = TableDressing.BuildBubble(parent.transform, 2f, rows);
        // "Fries:9,Hotdog:4" becomes the pairs Fries, 9 and Hotdog, 4. The count stays text
        // because it goes straight into the label.
        var dishes = order.Split(',').Select(d => d.Split(':')).ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            // Keep an order to at most as many dishes as there are rows, since a surplus dish
            // would go unmeasured.
            rows[i].SetActive(i < dishes.Count);
            if (i >= dishes.Count) continue;
            var food = world.Assets.Load("Foods/" + dishes[i][0])!.GetComponent<Food>()!;
            rows[i].GetComponentInChildren<OrderIcon>()!.Show(food);
            rows[i].GetComponentInChildren<WorldLabel>()!.text = dishes[i][1];
        }
        world.Step(1f / 60f);

        // Extents along the bubble's width, in the bubble's own space.
        var spans = new List<(float Left, float Right)>();
        foreach (var row in rows.Where(r => r.activeSelf))
        {
            var icon = row.GetComponentInChildren<OrderIcon>()!.gameObject.GetComponent<ModelRenderer>()!;
            var box = icon.Definition.LocalBounds;
            var scale = icon.transform.localScale.X;
            // Adding local offsets gives bubble space only while rows are its direct, unscaled
            // children. With a row at 1, an icon at -0.3, scale 0.5 and a box reaching 0.8, the
            // picture ends at 1 - 0.3 + 0.4 = 1.1.
            var iconAt = row.transform.localPosition.X + icon.transform.localPosition.X;
            var label = row.GetComponentInChildren<WorldLabel>()!;
            var labelAt = row.transform.localPosition.X + label.transform.localPosition.X;
            var half = OrderBubble.CountWidth(label) / 2f;
            var iconRight = iconAt + box.max.X * scale;
            Assert.True(iconRight < labelAt - half, $"{row.name}: picture to {iconRight:0.00} reaches its count from {labelAt - half:0.00}");
            spans.Add((iconAt + box.min.X * scale, labelAt + half));
        }
        // Rows must run from left to right in list order for this comparison to hold.
        for (var i = 1; i < spans.Count; i++) Assert.True(spans[i - 1].Right < spans[i].Left, "dishes overlap");
        var back = bubble.transform.Find("Back")!.gameObject.GetComponent<ModelRenderer>()!;
        var backHalf = back.Definition.LocalBounds.extents.X * back.transform.localScale.X;
        Assert.True(spans[0].Left > -backHalf && spans[^1].Right < backHalf, "the back does not hold every dish");
        // No wider than the dishes need.
        Assert.True(2f * backHalf < spans[^1].Right - spans[0].Left + 2f * DiningModels.BubbleMargin);
    }
}
