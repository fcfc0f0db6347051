namespace Saporia.Engine.Animation;

/// <summary>A clip computed from its cycle phase: <c>sample(phase, pose)</c> gets 0..1 over the clip's length, on a rest pose.</summary>
public sealed class ProceduralClip(string name, float length, bool isLooping, Action<float, Pose> sample) : IClip
{
    public string name { get; } = name;
    public float length { get; } = MathF.Max(length, 1e-3f);
    public bool isLooping { get; } = isLooping;

    public void Sample(float time, Pose pose)
    {
        var phase = time / length;
        phase = isLooping ? phase - MathF.Floor(phase) : Math.Clamp(phase, 0f, 1f);
        pose.Reset();
        sample(phase, pose);
    }
}
