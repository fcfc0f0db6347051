namespace Saporia.Engine.Physics;

/// <summary>Two overlapping colliders, <see cref="A"/> the earlier registered; <see cref="Key"/> orders pairs by registration.</summary>
internal readonly struct TriggerPair(Collider a, Collider b)
{
    public readonly Collider A = a.id < b.id ? a : b;
    public readonly Collider B = a.id < b.id ? b : a;
    public long Key => ((long)A.id << 32) | (uint)B.id;

    public bool Involves(Collider c) => A == c || B == c;
}
