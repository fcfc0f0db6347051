/*
 * Keeps a pile of raw boxes topped up on a timer, and can place a source and a sink so boxes can
 * be carried between them. PlaceTemporary builds both pools through Pool, then hands each pool's
 * stack to the component that fills or empties it. Update adds boxes made by NewBox, which
 * registers the box template on first use and then instantiates it. The stack must be set before
 * Update first runs, which PlaceTemporary does while adding the component.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>
/// A pile of raw boxes that refills itself, one box per <see cref="refillInterval"/>: lets the carry loop be
/// played before trucks deliver. <see cref="PlaceTemporary"/> puts one beside a sink into the restaurant.
/// </summary>
public sealed class RawBoxSource : Component
{
    public const string BoxPath = "Props/RawBox";
    public static readonly Vector3 SourcePosition = new(-4.5f, 0f, 2f);
    public static readonly Vector3 SinkPosition = new(4.5f, 0f, 2f);

    public Stack stack = null!;
    public float refillInterval = 0.3f;

    private float timer;

    protected override void Update()
    {
        timer -= Time.deltaTime;
        // The timer keeps falling while the stack is full, so the first Update after a slot frees
        // adds a box at once. It starts at 0, so the first box needs no wait either.
        if (timer > 0f || stack.IsFull()) return;
        timer = refillInterval;
        stack.AddItem(NewBox(World, transform.position + new Vector3(0f, 2f, 0f)));
    }

    public static StackItem NewBox(World world, Vector3 at)
    {
        if (!world.Assets.Exists(BoxPath)) world.Assets.Register(BoxPath, BuildBox);
        var box = world.Instantiate(world.Assets.Load(BoxPath)!, at, Quaternion.Identity);
        return box.GetComponent<StackItem>()!;
    }

    private static GameObject BuildBox(World world)
    {
        var go = GameObject.CreateTemplate(world, "RawBox");
        go.AddComponent<ModelRenderer>(r => r.model = "box_raw");
        go.AddComponent<StackItem>(i =>
        {
            i.itemType = ItemType.Raw;
            i.height = MainPlayerTemplate.StackItemHeight;
        });
        return go;
    }

    /// <summary>A raw-box source and a sink in the scene, unless a level already brings its own.</summary>
    public static void PlaceTemporary(World world)
    {
        // Only a source is looked for, so a level that brings just its own source gets no sink
        // from here.
        if (world.FindObjectOfType<RawBoxSource>() != null) return;
        var source = Pool(world, "RawBoxSource", SourcePosition, PoolType.Source, 10, numCols: 2);
        source.gameObject.AddComponent<RawBoxSource>(s => s.stack = source.stack);
        var sink = Pool(world, "RawBoxSink", SinkPosition, PoolType.Sink, 12, numCols: 2);
        sink.gameObject.AddComponent<RawBoxSink>(s => s.stack = sink.stack);
    }

    private static ItemPool Pool(World world, string name, Vector3 position, PoolType type, int capacity, int numCols)
    {
        var go = new GameObject(world, name);
        go.transform.position = position;
        var pad = new GameObject(world, "Pad", go.transform);
        pad.AddComponent<ModelRenderer>(r =>
        {
            r.model = "floor_tile";
            r.tint = type == PoolType.Source ? Color.FromHex("#8EE07A") : Color.FromHex("#7AB8E0");
        });
        pad.transform.localScale = new Vector3(2.2f, 1f, 2.2f);
        var stackNode = new GameObject(world, "Pile", go.transform);
        var stack = stackNode.AddComponent<Stack>(s =>
        {
            s.numCols = numCols;
            s.numRows = 1;
            // Integer division: 10 boxes in 2 columns and 1 row stand 5 high, 12 stand 6 high. A
            // remainder is dropped, so a capacity of 11 would give room for 10.
            s.numHigh = capacity / numCols;
            s.itemHeight = MainPlayerTemplate.StackItemHeight;
        });
        go.AddComponent<BoxCollider>(c =>
        {
            c.isTrigger = true;
            c.center = new Vector3(0f, 0.5f, 0f);
            c.size = new Vector3(2.2f, 1f, 2.2f);
        });
        return go.AddComponent<ItemPool>(p =>
        {
            p.poolType = type;
            p.itemType = ItemType.Raw;
            p.stack = stack;
        });
    }
}
