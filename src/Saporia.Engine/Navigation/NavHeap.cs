/*
 * Hands the path search its cheapest open cell first, from two parallel arrays forming an implicit
 * tree where no parent's key exceeds its children's. Push and Pop shift entries through a hole and
 * write the moved one once, at the end. A cell may be queued several times, since keys are not
 * updated in place.
 */
namespace Saporia.Engine.Navigation;

/// <summary>A binary min-heap of cell indices by priority; stale entries are skipped by the search.</summary>
internal sealed class NavHeap
{
    private int[] items = new int[256];
    private float[] keys = new float[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int item, float key)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }
        var i = Count++;
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (keys[up] <= key) break;
            items[i] = items[up];
            keys[i] = keys[up];
            i = up;
        }
        items[i] = item;
        keys[i] = key;
    }

    /// <summary>
    /// Needs Count above 0, which the search checks before each call.
    /// </summary>
    public int Pop()
    {
        var top = items[0];
        Count--;
        if (Count == 0) return top;
        var item = items[Count];
        var key = keys[Count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count) break;
            // Follow the smaller child, or the larger would end up above it.
            if (child + 1 < Count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= key) break;
            items[i] = items[child];
            keys[i] = keys[child];
            i = child;
        }
        items[i] = item;
        keys[i] = key;
        return top;
    }
}
