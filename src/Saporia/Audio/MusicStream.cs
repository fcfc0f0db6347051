/*
 * Feeds a tune's 16-bit samples to a raylib stream through a callback that raylib runs on its
 * audio thread. Until Open has run, Play, Stop and SetVolume return at once; Close undoes Open.
 * Play sets the shared tune, cursor and flags that Fill reads, and Fill itself sets ended when a
 * tune that does not loop runs out, which IsPlaying then reports.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Saporia.Audio;

/// <summary>
/// Plays one pre-rendered tune through an audio stream that the sound device fills on its own thread, so
/// the music keeps going (and loops) without being fed each frame. Only one tune plays at a time.
/// </summary>
internal static unsafe class MusicStream
{
    private static short[] samples = [];
    private static int cursor;
    private static volatile bool looping;
    private static volatile bool ended = true;
    private static AudioStream stream;
    private static bool loaded;

    public static void Open()
    {
        if (loaded) return;
        stream = Raylib.LoadAudioStream(Synth.SampleRate, 16, 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        loaded = true;
    }

    public static void Play(short[] tune, bool loop, float volume)
    {
        if (!loaded) return;
        // Stopped before the tune, cursor and flags change, and started again only once they are
        // all set.
        Raylib.StopAudioStream(stream);
        samples = tune;
        cursor = 0;
        looping = loop;
        ended = false;
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.PlayAudioStream(stream);
    }

    public static void Stop()
    {
        if (!loaded) return;
        ended = true;
        Raylib.StopAudioStream(stream);
    }

    public static void SetVolume(float volume)
    {
        if (loaded) Raylib.SetAudioStreamVolume(stream, volume);
    }

    public static bool IsPlaying => loaded && !ended && Raylib.IsAudioStreamPlaying(stream);

    public static void Close()
    {
        if (!loaded) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        loaded = false;
        ended = true;
    }

    /// <summary>
    /// The attribute lets native code call this through &amp;Fill; C# code cannot call it directly.
    /// The whole buffer gets written: with a tune of 3 samples and 5 frames, looping gives samples
    /// 0, 1, 2, 0, 1, and otherwise 0, 1, 2 and two zeros.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<short>(buffer, (int)frames);
        var tune = samples;
        for (var i = 0; i < output.Length; i++)
        {
            if (ended || tune.Length == 0) { output[i] = 0; continue; }
            output[i] = tune[cursor++];
            if (cursor < tune.Length) continue;
            cursor = 0;
            if (!looping) ended = true;
        }
    }
}
