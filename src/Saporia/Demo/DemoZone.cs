/*
 * Tests in each fixed step whether the watched transform is over the pad, and reacts only when the
 * answer changes. Entering raises the count, updates the label and restarts the confetti; both
 * entering and leaving recolour the pad.
 */
using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;

namespace Saporia.Demo;

/// <summary>A floor pad that lights up, counts on its label and throws confetti each time the character steps onto it.</summary>
public sealed class DemoZone : Component
{
    public Transform? watched;
    public Vector2 halfSize = new(1.2f, 1.2f);
    public Color idleColor = Color.FromHex("#7FD4FF");
    public Color activeColor = Color.FromHex("#6EE07A");
    public ParticleEmitter? confetti;
    public WorldLabel? label;
    public int enterCount;
    public bool occupied;

    protected override void Start() => ShowCount();

    protected override void FixedUpdate()
    {
        if (watched == null) return;
        var d = watched.position - transform.position;
        // Height is ignored, and halfSize.Y is measured along Z; the edge itself, an offset of
        // exactly 1.2, counts as inside.
        var inside = MathF.Abs(d.X) <= halfSize.X && MathF.Abs(d.Z) <= halfSize.Y;
        // Without this check, standing on the pad would count again in each step.
        if (inside == occupied) return;
        occupied = inside;
        if (inside)
        {
            enterCount++;
            Log($"Zone entered: {enterCount}");
            ShowCount();
            confetti?.Play(restart: true);
        }
        GetComponent<ModelRenderer>()?.SetColor(0, inside ? activeColor : idleColor);
    }

    private void ShowCount()
    {
        if (label != null) label.text = "Zone: " + enterCount.ToString(CultureInfo.InvariantCulture);
    }
}
