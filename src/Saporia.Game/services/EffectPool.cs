using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>
/// Keeps the celebration effects for the next time instead of making and destroying one per event: a copy that
/// has played out waits, switched off, under its keeper, and comes back fresh for the next effect of its kind.
/// </summary>
public sealed class EffectPool(World world, Transform keeper)
{
    private readonly Dictionary<GameObject, Stack<GameObject>> spare = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many played-out copies wait.</summary>
    public int Waiting
    {
        get
        {
            var n = 0;
            foreach (var copies in spare.Values) n += copies.Count;
            return n;
        }
    }

    /// <summary>A copy of <paramref name="template"/> placed and scaled before it wakes or comes back on.</summary>
    public GameObject Take(GameObject template, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (spare.TryGetValue(template, out var copies))
        {
            while (copies.Count > 0)
            {
                var copy = copies.Pop();
                if (copy.IsDestroyed) continue;
                var t = copy.transform;
                t.SetParent(null, worldPositionStays: false);
                t.position = position;
                t.rotation = rotation;
                t.localScale = scale;
                copy.SetActive(true);
                return copy;
            }
        }
        return Make(template, position, rotation, scale);
    }

    // Apart from Take: a lambda that captures the template would be allocated on every call, reused copy or not.
    private GameObject Make(GameObject template, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var made = world.Instantiate(template, position, rotation);
        made.transform.localScale = scale;
        made.AddComponent<PooledEffect>(p =>
        {
            p.pool = this;
            p.template = template;
        });
        return made;
    }

    /// <summary>Done with <paramref name="copy"/>: one of ours waits for the next effect of its kind, anything else is destroyed.</summary>
    public static void Finish(GameObject copy)
    {
        if (copy.IsDestroyed) return;
        if (copy.GetComponent<PooledEffect>() is { pool: { } pool, template: { } template }) pool.Give(copy, template);
        else copy.World.Destroy(copy);
    }

    private void Give(GameObject copy, GameObject template)
    {
        if (!copy.activeSelf || keeper.gameObject.IsDestroyed)
        {
            if (!copy.activeSelf) return;
            world.Destroy(copy);
            return;
        }
        world.Tweens.Kill(copy.transform);
        copy.SetActive(false);
        copy.transform.SetParent(keeper, worldPositionStays: false);
        if (!spare.TryGetValue(template, out var copies)) spare[template] = copies = new Stack<GameObject>();
        copies.Push(copy);
    }
}

/// <summary>Marks a copy made by an <see cref="EffectPool"/>, so it can go back there when it has played out.</summary>
public sealed class PooledEffect : Component
{
    [NonCopied] public EffectPool? pool;
    [NonCopied] public GameObject? template;
}
