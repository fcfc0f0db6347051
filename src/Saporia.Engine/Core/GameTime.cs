namespace Saporia.Engine.Core;

/// <summary>The world's clock: scaled frame time, the fixed physics step, unscaled time and frame count.</summary>
public sealed class GameTime
{
    /// <summary>The longest frame the world accepts; a longer one (a stall, a restored window) is cut to this.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float fixedDeltaTime { get; set; } = 0.02f;
    public float timeScale { get; set { field = Math.Max(0f, value); } } = 1f;
    /// <summary>Scaled seconds since the world started (during a physics step: the step's time).</summary>
    public float time { get; private set; }
    public float fixedTime { get; private set; }
    public float unscaledTime { get; private set; }
    public float realtimeSinceStartup => unscaledTime;
    public int frameCount { get; private set; }
    public bool inFixedTimeStep { get; internal set; }
    /// <summary>Frames per second the host aims for; -1 means as fast as the display allows.</summary>
    public int targetFrameRate { get; set; } = -1;

    // The clocks add up in double: a float sum of 1/60 s drifts by seconds within an hour and the frame clock
    // and the physics clock would part ways, so a time stamped in one step reads wrong in the other.
    private double frameTime;
    private double fixedClock;
    private double unscaledClock;

    internal void BeginFrame(float rawDelta)
    {
        unscaledDeltaTime = Math.Clamp(rawDelta, 0f, MaximumDeltaTime);
        deltaTime = unscaledDeltaTime * timeScale;
        unscaledClock += unscaledDeltaTime;
        unscaledTime = (float)unscaledClock;
        frameTime += deltaTime;
        time = (float)frameTime;
    }

    internal void BeginFixedStep()
    {
        fixedClock += fixedDeltaTime;
        fixedTime = (float)fixedClock;
        inFixedTimeStep = true;
        time = fixedTime;
    }

    internal void EndFixedSteps()
    {
        inFixedTimeStep = false;
        time = (float)frameTime;
    }

    internal void EndFrame() => frameCount++;

    /// <summary>Frame time inside a frame step, the fixed step inside a physics step.</summary>
    public float StepDelta => inFixedTimeStep ? fixedDeltaTime : deltaTime;
}
