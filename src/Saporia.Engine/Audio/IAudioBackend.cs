namespace Saporia.Engine.Audio;

/// <summary>What plays sound: the desktop app's speakers, or a recorder in headless runs. Names are the game's sound names.</summary>
public interface IAudioBackend
{
    /// <summary>Plays a sound effect once; overlapping plays of one sound are allowed. Volume 0..1, pitch 1 as made.</summary>
    void Play(string sound, float volume, float pitch);
    /// <summary>Stops every play of the sound.</summary>
    void Stop(string sound);
    bool IsPlaying(string sound);
    /// <summary>Starts a music tune from its beginning, replacing any other.</summary>
    void PlayMusic(string music, bool loop, float volume);
    void StopMusic();
    void SetMusicVolume(float volume);
    bool IsMusicPlaying { get; }
}
