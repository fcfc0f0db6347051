using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Tweening;

namespace Saporia.Bench;

/// <summary>The benchmark's scene: a thousand props with components in a hundred groups, two hundred of them tweening, and a hundred bodies walking on and off trigger pads.</summary>
public static class BenchScene
{
    public const int Groups = 100;
    public const int PerGroup = 10;
    public const int Tweens = 200;

    /// <summary>A trigger pad beside the group and a body that walks on and off it.</summary>
    private static void AddPadAndVisitor(World world, int g, Vector3 at)
    {
        var centre = at + new Vector3(0f, 0f, 1.5f);
        var pad = new GameObject(world, $"Pad{g}");
        pad.transform.position = centre;
        pad.AddComponent<BoxCollider>(c => { c.size = new Vector3(3f, 1.2f, 3f); c.isTrigger = true; });
        var visitor = new GameObject(world, $"Visitor{g}");
        visitor.transform.position = centre + new Vector3(1.9f, 0.5f, 0f);
        visitor.AddComponent<SphereCollider>(c => c.radius = 0.3f);
        visitor.AddComponent<Rigidbody>(rb => rb.isKinematic = true);
        visitor.AddComponent<PadVisitor>(v => { v.centre = centre; v.speed = 1f + g * 0.01f; });
    }

    public static void Build(World world)
    {
        for (var g = 0; g < Groups; g++)
        {
            var group = new GameObject(world, $"Group{g}");
            group.transform.localPosition = new Vector3(g % 10 * 4f, 0f, g / 10 * 4f);
            group.AddComponent<Spinner>(s => s.degreesPerSecond = 20f);
            for (var i = 1; i < PerGroup; i++)
            {
                var prop = new GameObject(world, $"Prop{i}", group.transform);
                prop.transform.localPosition = new Vector3(i * 0.3f, 0f, 0f);
                prop.AddComponent<Spinner>(s => s.degreesPerSecond = 45f + i);
                // Two props in each group breathe in scale forever, as idle signs and counters do.
                if (i <= Tweens / Groups)
                    prop.transform.ScaleTo(1.2f, 0.5f + g * 0.01f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
            AddPadAndVisitor(world, g, group.transform.localPosition);
        }
    }
}
