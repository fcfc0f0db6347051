using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>
/// Keeps the boxes and the food of the service loop for the next time instead of destroying them: a box a truck
/// brings, a dish a cooker makes and a dish a guest finishes are the same few objects over and over. A world service
/// that forgets everything when a scene unloads; objects it did not make are simply destroyed when given back.
/// </summary>
public sealed class ItemRecycler
{
    private readonly World world;
    private readonly Dictionary<GameObject, Stack<GameObject>> free = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, GameObject> templateOf = new(ReferenceEqualityComparer.Instance);

    private ItemRecycler(World world)
    {
        this.world = world;
        world.Scenes.SceneUnloading += _ =>
        {
            free.Clear();
            templateOf.Clear();
        };
    }

    public static ItemRecycler Of(World world)
    {
        var recycler = world.GetService<ItemRecycler>();
        if (recycler != null) return recycler;
        recycler = new ItemRecycler(world);
        world.SetService(recycler);
        return recycler;
    }

    /// <summary>A copy of <paramref name="template"/> at the given place, as fresh as a new one: kept from before if there is one.</summary>
    public GameObject Take(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (free.TryGetValue(template, out var kept))
        {
            while (kept.Count > 0)
            {
                var copy = kept.Pop();
                if (copy.IsDestroyed) continue;
                var t = copy.transform;
                t.SetParent(parent);
                t.position = position;
                t.rotation = rotation;
                t.localScale = template.transform.localScale;
                copy.SetActive(true);
                if (copy.GetComponent<StackItem>() is { } item) item.EnableCollider();
                return copy;
            }
        }
        var made = world.Instantiate(template, position, rotation, parent);
        templateOf[made] = template;
        return made;
    }

    /// <summary>Done with <paramref name="copy"/>: it waits, switched off, for the next <see cref="Take"/> (or is destroyed if it is not one of ours).</summary>
    public void Give(GameObject copy)
    {
        if (copy.IsDestroyed) return;
        if (!templateOf.TryGetValue(copy, out var template))
        {
            world.Destroy(copy);
            return;
        }
        world.Tweens.Kill(copy.transform);
        copy.SetActive(false);
        // Off its holder, so it outlives whoever held it last (a guest who leaves, a table that closes).
        copy.transform.SetParent(null);
        if (!free.TryGetValue(template, out var kept)) free[template] = kept = new Stack<GameObject>();
        kept.Push(copy);
    }
}
