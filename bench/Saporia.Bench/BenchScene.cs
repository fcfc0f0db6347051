using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Bench;

/// <summary>The benchmark's scene: a thousand props with components in a hundred groups, two hundred of them tweening.</summary>
public static class BenchScene
{
    public const int Groups = 100;
    public const int PerGroup = 10;
    public const int Tweens = 200;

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
        }
    }
}
