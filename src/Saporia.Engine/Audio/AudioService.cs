using Saporia.Engine.Core;

namespace Saporia.Engine.Audio;

/// <summary>
/// The world's one way to make sound. Effects are scaled by master × sound volume, music by master × music volume;
/// while <see cref="muted"/> effects are not played at all and music plays at volume 0 (the game's sound switch
/// stops it as well). Get it with <see cref="Of"/>: a world without one gets a silent recorder.
/// </summary>
public sealed class AudioService(IAudioBackend backend)
{
    private bool isMuted;
    private float master = 1f;
    private float sounds = 1f;
    private float music = 1f;

    public IAudioBackend Backend { get; } = backend;
    /// <summary>The tune last started and not stopped.</summary>
    public string? currentMusic { get; private set; }

    public static AudioService Install(World world, IAudioBackend backend)
    {
        var service = new AudioService(backend);
        world.SetService(service);
        return service;
    }

    public static AudioService Of(World world) => world.GetService<AudioService>() ?? InstallRecording(world);

    // Apart from Of: the clock's lambda captures the world, and that capture is made as its method begins.
    private static AudioService InstallRecording(World world) => Install(world, new RecordingAudioBackend(() => world.Time.unscaledTime));

    public bool muted
    {
        get => isMuted;
        set { isMuted = value; Backend.SetMusicVolume(MusicLevel); }
    }

    public float masterVolume { get => master; set { master = Math.Clamp(value, 0f, 1f); Backend.SetMusicVolume(MusicLevel); } }
    public float soundVolume { get => sounds; set => sounds = Math.Clamp(value, 0f, 1f); }
    public float musicVolume { get => music; set { music = Math.Clamp(value, 0f, 1f); Backend.SetMusicVolume(MusicLevel); } }

    private float MusicLevel => isMuted ? 0f : master * music;

    /// <summary>Plays an effect once; false when muted or silent.</summary>
    public bool PlayOneShot(string soundName, float volume = 1f, float pitch = 1f)
    {
        var level = Math.Clamp(volume, 0f, 1f) * sounds * master;
        if (isMuted || level <= 0f) return false;
        Backend.Play(soundName, level, Math.Clamp(pitch, 0.1f, 4f));
        return true;
    }

    public bool IsPlaying(string soundName) => Backend.IsPlaying(soundName);

    public void Stop(string soundName) => Backend.Stop(soundName);

    public void PlayMusic(string name, bool loop = true)
    {
        currentMusic = name;
        Backend.PlayMusic(name, loop, MusicLevel);
    }

    public void StopMusic()
    {
        currentMusic = null;
        Backend.StopMusic();
    }

    public bool isMusicPlaying => Backend.IsMusicPlaying;
}
