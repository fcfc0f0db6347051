namespace Saporia.Engine.Particles;

/// <summary>What the renderer draws for each particle: a camera-facing sprite of this kind.</summary>
public enum ParticleLook
{
    /// <summary>A flat paper square (confetti, streamers).</summary>
    Square,
    /// <summary>A soft round puff (smoke, dust).</summary>
    Circle,
    /// <summary>A star sparkle.</summary>
    Star,
    /// <summary>A thin outline circle (rings).</summary>
    Ring,
}
