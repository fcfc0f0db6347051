namespace Saporia.Engine.Hosting;

/// <summary>Everything a run of the game is started with, from the command line or a test.</summary>
public sealed record HostSettings
{
    /// <summary>Save folder chosen by the player; null means the user's data folder.</summary>
    public string? SaveDirectory { get; init; }
    /// <summary>Keep the saved game in memory only, leaving nothing on disk (tests that need no files).</summary>
    public bool InMemory { get; init; }
    /// <summary>What an in-memory save holds when the run starts (a recorded run played back).</summary>
    public IReadOnlyList<Storage.SettingEntry>? InitialSettings { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>Where the world's clock starts; it then moves with the world's unscaled time.</summary>
    public DateTime? ClockStart { get; init; }
    /// <summary>Use the device's clock as it is (windowed play without a set start time).</summary>
    public bool DeviceClock { get; init; }
    public bool IsDevelopmentBuild { get; init; }
    public string? FirstScene { get; init; }
    public string? RemoteConfigPath { get; init; }
    public string CohortName { get; init; } = "";
    /// <summary>Refuse to start when another game holds the save folder (headless runs); else play it read only with a notice.</summary>
    public bool RefuseSharedSave { get; init; }
    /// <summary>The device starts without internet (the SDK's debug screen switches it back on).</summary>
    public bool Offline { get; init; }
    /// <summary>A build without in-app purchases (the China build).</summary>
    public bool ChinaBuild { get; init; }
    /// <summary>Also receives every log line (the app writes them to the console).</summary>
    public Action<string>? LogEcho { get; init; }
}
