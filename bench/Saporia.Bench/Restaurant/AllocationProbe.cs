using Saporia.Engine.Core;

namespace Saporia.Bench.Restaurant;

/// <summary>
/// Counts the bytes each piece of a frame allocates on this thread, by source (a component's type and step, a
/// delayed call, a routine, a tween's target, a system), each piece without the pieces inside it.
/// </summary>
public sealed class AllocationProbe : IStepProbe
{
    private readonly Stack<string> open = new();
    private readonly Dictionary<string, Source> sources = [];
    private readonly Dictionary<(Type, string), string> names = [];
    private long mark;
    private int frame;

    public sealed class Source
    {
        public long Bytes;
        public int Frames;
        internal int LastFrame = -1;
    }

    public IReadOnlyDictionary<string, Source> Sources => sources;

    /// <summary>Marks the start of a frame; bytes between frames are the frame's own ("frame").</summary>
    public void BeginFrame(int index)
    {
        frame = index;
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndFrame() => Charge("World.Step");

    public void Enter(object source, string step)
    {
        Charge(open.Count > 0 ? open.Peek() : "World.Step");
        open.Push(NameOf(source, step));
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Leave()
    {
        Charge(open.Pop());
    }

    private void Charge(string key)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        var bytes = now - mark;
        if (bytes > 0)
        {
            if (!sources.TryGetValue(key, out var s)) sources[key] = s = new Source();
            s.Bytes += bytes;
            if (s.LastFrame != frame) { s.Frames++; s.LastFrame = frame; }
        }
        // What the probe itself allocated (new names, dictionary growth) is not charged to anyone.
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    private string NameOf(object source, string step)
    {
        if (source is string system) return system + "." + step;
        var type = source switch
        {
            Transform t => t.gameObject.Components.Count > 1 ? t.gameObject.Components[1].GetType() : t.GetType(),
            GameObject g => g.Components.Count > 1 ? g.Components[1].GetType() : g.GetType(),
            Delegate d => d.Method.DeclaringType ?? d.GetType(),
            _ => source.GetType(),
        };
        if (!names.TryGetValue((type, step), out var name))
        {
            var typeName = type.FullName ?? type.Name;
            var plus = typeName.IndexOf('+');
            if (plus > 0) typeName = typeName[..plus];
            names[(type, step)] = name = typeName[(typeName.LastIndexOf('.') + 1)..] + "." + step;
        }
        return name;
    }
}
