/*
 * Turns the game's sound names into raylib playback. The constructor opens the device, loads each
 * effect from SoundBank as a set of voices and opens MusicStream for the tune. Effects go through
 * Voices, which looks up the set or returns null, while music is looked up in its own dictionary
 * and handed to MusicStream. Dispose releases it all in reverse, with the device last.
 */
using Raylib_cs;
using Saporia.Engine.Audio;
using Saporia.Engine.Core;
using Saporia.Game.Services;

namespace Saporia.Audio;

/// <summary>
/// The desktop's speakers: opens the sound device, makes every effect and the tune in code and plays them by
/// the game's sound names. Each effect has a few voices so quick series overlap. Without a sound device the
/// game runs silently after one log line.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int VoicesPerSound = 4;

    private readonly EngineLog log;
    private readonly Dictionary<string, Sound[]> voices = [];
    private readonly Dictionary<string, int> nextVoice = [];
    private readonly Dictionary<string, short[]> tunes = [];
    /// <summary>
    /// Names already reported as missing, effects and music alike, so a sound asked for again and
    /// again costs one log line.
    /// </summary>
    private readonly HashSet<string> unknown = [];
    private readonly List<Sound> sources = [];

    public RaylibAudioBackend(EngineLog log)
    {
        this.log = log;
        Raylib.InitAudioDevice();
        IsSilent = !Raylib.IsAudioDeviceReady();
        if (IsSilent)
        {
            log.Write("Audio: no sound device, the game runs silently");
            return;
        }
        foreach (var (name, pcm) in SoundBank.Build()) voices[name] = Load(pcm);
        tunes[SoundNames.BackgroundMusic] = TuneComposer.Render();
        MusicStream.Open();
    }

    /// <summary>True when no sound device opened: every call does nothing.</summary>
    public bool IsSilent { get; }

    /// <summary>
    /// Builds one effect's voices: the first owns the sample data and the others are aliases that
    /// share it but play on their own. The array is pinned only for the load, because raylib copies
    /// the samples into its own buffer.
    /// </summary>
    private unsafe Sound[] Load(short[] pcm)
    {
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sources.Add(sound);
        var set = new Sound[VoicesPerSound];
        set[0] = sound;
        for (var i = 1; i < set.Length; i++) set[i] = Raylib.LoadSoundAlias(sound);
        return set;
    }

    private Sound[]? Voices(string sound)
    {
        if (IsSilent) return null;
        if (voices.TryGetValue(sound, out var set)) return set;
        if (unknown.Add(sound)) log.Write($"Audio: no sound \"{sound}\"");
        return null;
    }

    /// <summary>
    /// Takes the voices in turn, 0, 1, 2, 3, then 0 again, so a fifth quick play cuts off the first
    /// one. Volume and pitch are set on that voice alone and leave the overlapping ones as they
    /// were.
    /// </summary>
    public void Play(string sound, float volume, float pitch)
    {
        var set = Voices(sound);
        if (set == null) return;
        var i = nextVoice.GetValueOrDefault(sound);
        nextVoice[sound] = (i + 1) % set.Length;
        var voice = set[i];
        Raylib.StopSound(voice);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
    }

    public void Stop(string sound)
    {
        var set = Voices(sound);
        if (set == null) return;
        foreach (var voice in set) Raylib.StopSound(voice);
    }

    public bool IsPlaying(string sound)
    {
        var set = Voices(sound);
        if (set == null) return false;
        foreach (var voice in set)
            if (Raylib.IsSoundPlaying(voice)) return true;
        return false;
    }

    public void PlayMusic(string music, bool loop, float volume)
    {
        if (IsSilent) return;
        if (!tunes.TryGetValue(music, out var tune))
        {
            if (unknown.Add(music)) log.Write($"Audio: no music \"{music}\"");
            return;
        }
        MusicStream.Play(tune, loop, volume);
    }

    /// <summary>
    /// Needs no IsSilent check: a silent backend has not opened the stream, and MusicStream ignores
    /// calls while it is closed.
    /// </summary>
    public void StopMusic() => MusicStream.Stop();

    public void SetMusicVolume(float volume) => MusicStream.SetVolume(volume);

    public bool IsMusicPlaying => MusicStream.IsPlaying;

    public void Dispose()
    {
        if (IsSilent) return;
        MusicStream.Close();
        // Aliases go before the sounds whose data they share. The loop starts at 1 because voice 0
        // is the source itself, which is unloaded from the sources list below.
        foreach (var set in voices.Values)
            for (var i = 1; i < set.Length; i++) Raylib.UnloadSoundAlias(set[i]);
        foreach (var sound in sources) Raylib.UnloadSound(sound);
        voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
