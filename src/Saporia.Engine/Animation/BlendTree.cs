namespace Saporia.Engine.Animation;

/// <summary>
/// Blends clips along one float parameter: each child sits at a threshold, a value between two thresholds mixes
/// their two poses, values outside the range take the end child. All children play at the same normalized time,
/// so a walk and a run stay in step while they blend.
/// </summary>
public sealed class BlendTree(string parameter)
{
    private readonly Pose scratch = new();

    public readonly string parameter = parameter;
    public readonly int parameterHash = Animator.StringToHash(parameter);
    public readonly List<(float threshold, IClip clip)> children = [];

    /// <summary>Adds a child; thresholds must be added in rising order.</summary>
    public BlendTree Add(float threshold, IClip clip)
    {
        if (children.Count > 0 && threshold < children[^1].threshold)
            throw new ArgumentException($"Blend tree on \"{parameter}\": threshold {threshold} comes after {children[^1].threshold}");
        children.Add((threshold, clip));
        return this;
    }

    /// <summary>The two children around <paramref name="value"/> and the share of the second.</summary>
    public (int a, int b, float t) Locate(float value)
    {
        if (children.Count == 0) throw new InvalidOperationException($"Blend tree on \"{parameter}\" has no children");
        if (value <= children[0].threshold) return (0, 0, 0f);
        for (var i = 1; i < children.Count; i++)
        {
            if (value > children[i].threshold) continue;
            var span = children[i].threshold - children[i - 1].threshold;
            return (i - 1, i, span <= 0f ? 1f : (value - children[i - 1].threshold) / span);
        }
        return (children.Count - 1, children.Count - 1, 0f);
    }

    /// <summary>Seconds of one cycle at this parameter value: the children's lengths mixed like their poses.</summary>
    public float Length(float value)
    {
        var (a, b, t) = Locate(value);
        return children[a].clip.length + (children[b].clip.length - children[a].clip.length) * t;
    }

    public void Sample(float normalizedTime, float value, Pose pose)
    {
        var (a, b, t) = Locate(value);
        var clipA = children[a].clip;
        clipA.Sample(normalizedTime * clipA.length, pose);
        if (a == b || t <= 0f) return;
        var clipB = children[b].clip;
        clipB.Sample(normalizedTime * clipB.length, scratch);
        pose.BlendToward(scratch, t);
    }
}
