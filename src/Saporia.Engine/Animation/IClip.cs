namespace Saporia.Engine.Animation;

/// <summary>An animation: a pose for every moment of its length.</summary>
public interface IClip
{
    string name { get; }
    /// <summary>Seconds of one play (one cycle of a looping clip); always above 0.</summary>
    float length { get; }
    bool isLooping { get; }
    /// <summary>Writes the whole pose at <paramref name="time"/> seconds (wrapped into the cycle by looping clips, held at the end otherwise).</summary>
    void Sample(float time, Pose pose);
}
