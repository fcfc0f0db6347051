using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;

namespace Saporia.Game.Hud;

/// <summary>
/// Keeps the world's labels (pad prices, the level sign) readable around the HUD: a label that passes under one of
/// <see cref="keepClear"/> (the counters, the level pill, the side buttons) fades nearly out until it comes clear again.
/// An element may sit on another screen canvas than the HUD's (the booster buttons do): each is placed through its own.
/// </summary>
public sealed class HudLabelClearance : Component
{
    /// <summary>What is left of a label under the HUD: enough to see that something is there.</summary>
    public const float Covered = 0.12f;
    private const float FadeSeconds = 0.15f;
    /// <summary>Screen pixels kept between a label and the HUD element it nears.</summary>
    private const float Margin = 6f;
    /// <summary>A glyph's width against the line height, on average.</summary>
    private const float GlyphWidth = 0.55f;

    public List<RectTransform> keepClear = [];
    public Canvas? canvas;

    private readonly List<Vector4> covered = [];

    protected override void LateUpdate()
    {
        var camera = Camera.Main(World);
        canvas ??= GetComponent<Canvas>();
        if (camera == null || canvas == null) return;
        CollectCovered();
        var step = Time.unscaledDeltaTime / FadeSeconds;
        // Indexed: a foreach through the read-only list would allocate its walker every frame.
        var labels = World.Ui.WorldLabels;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!label.isActiveAndEnabled) continue;
            var target = Under(camera, label) ? Covered : 1f;
            label.visibility = MathUtil.MoveTowards(label.visibility, target, step);
        }
    }

    private void CollectCovered()
    {
        covered.Clear();
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var rt in keepClear)
        {
            if (rt == null || !rt.gameObject.activeInHierarchy) continue;
            rt.GetCanvasCorners(corners);
            var own = rt.GetComponentInParent<Canvas>() ?? canvas!;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                var s = World.Ui.CanvasToScreen(own, c);
                min = Vector2.Min(min, s);
                max = Vector2.Max(max, s);
            }
            covered.Add(new Vector4(min.X - Margin, min.Y - Margin, max.X + Margin, max.Y + Margin));
        }
    }

    /// <summary>Whether the label's box on the screen (its line height by its text's width, centred) meets the HUD.</summary>
    private bool Under(Camera camera, WorldLabel label)
    {
        var at = label.transform.position;
        var centre = camera.WorldToScreenPoint(at);
        if (centre.Z <= 0f) return false;
        var top = camera.WorldToScreenPoint(at + Vector3.UnitY * label.size * label.transform.lossyScale.Y);
        var height = MathF.Abs(centre.Y - top.Y);
        var (longest, lines) = Measure(label.text);
        var half = new Vector2(height * GlyphWidth * Math.Max(1, longest), height * lines) * 0.5f;
        foreach (var r in covered)
            if (centre.X + half.X > r.X && centre.X - half.X < r.Z && centre.Y + half.Y > r.Y && centre.Y - half.Y < r.W) return true;
        return false;
    }

    /// <summary>The longest line's length and the number of lines, counted without splitting (this runs every frame).</summary>
    private static (int Longest, int Lines) Measure(string text)
    {
        int longest = 0, run = 0, lines = 1;
        foreach (var c in text)
        {
            if (c == '\n') { lines++; run = 0; continue; }
            longest = Math.Max(longest, ++run);
        }
        return (longest, lines);
    }
}
