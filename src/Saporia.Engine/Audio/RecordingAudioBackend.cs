namespace Saporia.Engine.Audio;

/// <summary>
/// The headless backend: plays nothing and remembers everything. A sound counts as playing for its
/// <see cref="lengths"/> entry (or <see cref="defaultLength"/>) divided by its pitch, by the given clock. In a long
/// run only the latest <see cref="Kept"/> sounds are remembered, so the list stops growing.
/// </summary>
public sealed class RecordingAudioBackend(Func<float>? clock = null) : IAudioBackend
{
    private readonly Func<float> now = clock ?? (() => 0f);
    private readonly Dictionary<string, float> endTimes = [];

    public readonly record struct PlayedSound(string name, float volume, float pitch, float time);

    /// <summary>Past this many remembered sounds the older half is forgotten.</summary>
    public const int Kept = 4096;

    public readonly List<PlayedSound> played = [];
    /// <summary>Every sound played since the start, forgotten ones included.</summary>
    public int playedCount { get; private set; }
    public readonly Dictionary<string, float> lengths = [];
    public float defaultLength = 0.15f;
    public string? music { get; private set; }
    public bool musicLoops { get; private set; }
    public float musicVolume { get; private set; }
    public int musicStarts { get; private set; }
    public bool IsMusicPlaying => music != null;

    public IEnumerable<string> PlayedNames => played.Select(p => p.name);

    public void Play(string sound, float volume, float pitch)
    {
        var t = now();
        if (played.Count >= Kept) played.RemoveRange(0, Kept / 2);
        playedCount++;
        played.Add(new PlayedSound(sound, volume, pitch, t));
        var length = lengths.TryGetValue(sound, out var l) ? l : defaultLength;
        endTimes[sound] = t + length / pitch;
    }

    public void Stop(string sound) => endTimes.Remove(sound);

    public bool IsPlaying(string sound) => endTimes.TryGetValue(sound, out var end) && now() < end;

    public void PlayMusic(string name, bool loop, float volume)
    {
        music = name;
        musicLoops = loop;
        musicVolume = volume;
        musicStarts++;
    }

    public void StopMusic() => music = null;

    public void SetMusicVolume(float volume) => musicVolume = volume;
}
