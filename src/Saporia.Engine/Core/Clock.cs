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
    /// <summary>Start, offset and elapsed time, stopping at the last (or first) moment a date can hold instead of throwing.</summary>
    public DateTime Now
    {
        get
        {
            var ticks = (double)Start.Ticks + Offset.Ticks + elapsedSeconds() * TimeSpan.TicksPerSecond;
            return new DateTime((long)Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), Start.Kind);
        }
    }
}
