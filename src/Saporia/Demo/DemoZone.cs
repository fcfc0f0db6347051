using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Demo;

/// <summary>A floor pad that lights up and counts each time the character steps onto it.</summary>
public sealed class DemoZone : Component
{
    public Transform? watched;
    public Vector2 halfSize = new(1.2f, 1.2f);
    public Color idleColor = Color.FromHex("#7FD4FF");
    public Color activeColor = Color.FromHex("#6EE07A");
    public int enterCount;
    public bool occupied;

    protected override void FixedUpdate()
    {
        if (watched == null) return;
        var d = watched.position - transform.position;
        var inside = MathF.Abs(d.X) <= halfSize.X && MathF.Abs(d.Z) <= halfSize.Y;
        if (inside == occupied) return;
        occupied = inside;
        if (inside)
        {
            enterCount++;
            Log($"Zone entered: {enterCount}");
        }
        GetComponent<ModelRenderer>()?.SetColor(0, inside ? activeColor : idleColor);
    }
}
