namespace Saporia.Engine.Physics;

/// <summary>
/// Layer names (32 layers, an object's layer is an index) and the matrix of layer pairs that neither
/// touch nor trigger each other, and a second one of pairs that touch but do not trigger each other. Masks are int bits: bit n stands for layer n. Only the first two layers come
/// named; a game names its own with <see cref="SetLayerName"/> or <see cref="AddLayer"/>.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;
    public const int AllLayers = ~0;
    public const int Default = 0;
    public const int IgnoreRaycast = 1;

    private readonly string[] names = new string[Count];
    private readonly uint[] ignored = new uint[Count];
    private readonly uint[] untriggered = new uint[Count];

    public PhysicsLayers()
    {
        for (var i = 0; i < Count; i++) names[i] = "";
        names[Default] = "Default";
        names[IgnoreRaycast] = "Ignore Raycast";
    }

    /// <summary>Every layer except "Ignore Raycast", the mask a query uses when it does not care.</summary>
    public static int DefaultRaycastLayers => ~(1 << IgnoreRaycast);

    /// <summary>The index of a named layer, or -1.</summary>
    public int NameToLayer(string name)
    {
        for (var i = 0; i < Count; i++)
            if (names[i].Length > 0 && names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" for an unnamed one.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : "";

    /// <summary>Names a layer; a name may name one layer only.</summary>
    public void SetLayerName(int layer, string name)
    {
        CheckLayer(layer);
        var existing = NameToLayer(name);
        if (existing >= 0 && existing != layer) throw new ArgumentException($"Layer name \"{name}\" already names layer {existing}");
        names[layer] = name;
    }

    /// <summary>Names the first unnamed layer and returns its index; an existing name returns its layer.</summary>
    public int AddLayer(string name)
    {
        var existing = NameToLayer(name);
        if (existing >= 0) return existing;
        for (var i = 0; i < Count; i++)
        {
            if (names[i].Length > 0) continue;
            names[i] = name;
            return i;
        }
        throw new InvalidOperationException($"No free layer for \"{name}\"");
    }

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => SetPair(ignored, a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => HasPair(ignored, a, b);

    /// <summary>
    /// Volumes on these layers still block each other but no longer trigger each other (say, coins whose touch
    /// volumes only wait for a character: a pile of them would otherwise report every neighbour every step).
    /// </summary>
    public void IgnoreLayerTriggers(int a, int b, bool ignore = true) => SetPair(untriggered, a, b, ignore);

    public bool GetIgnoreLayerTriggers(int a, int b) => HasPair(untriggered, a, b);

    /// <summary>Marks or clears the pair (a, b) in a symmetric table of layer bits.</summary>
    private static void SetPair(uint[] table, int a, int b, bool on)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (on)
        {
            table[a] |= 1u << b;
            table[b] |= 1u << a;
        }
        else
        {
            table[a] &= ~(1u << b);
            table[b] &= ~(1u << a);
        }
    }

    private static bool HasPair(uint[] table, int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (table[a] & (1u << b)) != 0;
    }

    /// <summary>True when the layers may touch or trigger each other (layers outside 0..31 are treated as Default).</summary>
    internal bool Collide(int a, int b) => (ignored[a & 31] & (1u << (b & 31))) == 0;

    /// <summary>True when a trigger on one layer reports volumes on the other.</summary>
    internal bool Trigger(int a, int b) => ((ignored[a & 31] | untriggered[a & 31]) & (1u << (b & 31))) == 0;

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31");
    }
}
