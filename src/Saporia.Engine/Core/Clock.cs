namespace Saporia.Engine.Core;

/// <summary>The device's local clock, injectable so tests and runs with a set start time are repeatable.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    // The one place the device's own clock is read.
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}

/// <summary>A clock that starts at a given local time and moves with the world's unscaled time.</summary>
public sealed class WorldClock(DateTime start, Func<double> elapsedSeconds) : IClock
{
    public DateTime Start { get; set; } = start;
    /// <summary>Extra time added by tests (a player coming back after hours).</summary>
    public TimeSpan Offset { get; set; }
    public DateTime Now => Start + Offset + TimeSpan.FromSeconds(elapsedSeconds());
}
