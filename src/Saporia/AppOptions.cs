namespace Saporia;

/// <summary>Everything the command line can set for one run of the app.</summary>
public sealed record AppOptions
{
    public const int DefaultHeadlessFrames = 600;

    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public string? SaveDir { get; init; }
    public int Seed { get; init; } = 1;
    public DateTime? Clock { get; init; }
    public string? Scene { get; init; }
    public string? DumpState { get; init; }
    public string? Screenshot { get; init; }
    public (int Width, int Height)? Window { get; init; }
    /// <summary>A development build: cheats and developer tools on (always on in Debug builds).</summary>
    public bool Dev { get; init; }
    public string? RemoteConfig { get; init; }
    public string? Cohort { get; init; }
    /// <summary>The device starts offline; F1's debug screen switches the internet back on.</summary>
    public bool Offline { get; init; }
    /// <summary>A build without in-app purchases (the China build).</summary>
    public bool ChinaBuild { get; init; }
    /// <summary>A file of timed touch events played into the headless run.</summary>
    public string? Input { get; init; }
    /// <summary>The bot plays through the joystick (a demo in the window).</summary>
    public bool Autoplay { get; init; }
    /// <summary>Where the bot's per-minute report goes (implies <see cref="Autoplay"/>); a chart is drawn beside it.</summary>
    public string? AutoplayReport { get; init; }
    /// <summary>Where the window's frame profile goes: per-phase times of every frame and when each scene first showed.</summary>
    public string? Profile { get; init; }
    /// <summary>The graphics quality for this and later runs; unset keeps the stored one.</summary>
    public Engine.Rendering.GraphicsQuality? Quality { get; init; }
    /// <summary>Write the run's start and every input event with its frame to this file.</summary>
    public string? Record { get; init; }
    /// <summary>Play a recorded run back (headless) instead of playing.</summary>
    public string? Replay { get; init; }
}
