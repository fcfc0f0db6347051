/*
 * Checks AudioService through RecordingAudioBackend, which writes down what it is asked to play.
 * The service applies muting and volume before it calls the backend, so the tests read the outcome
 * from the backend's list and fields. Of returns the one service of a world, which records here
 * without further set-up, while Install puts in a backend the test has built. The last test leaves
 * the service out and checks the recorder's own limited history.
 */
using Saporia.Engine.Audio;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tests.Audio;

public class AudioServiceTests
{
    [Fact]
    public void Muting_silences_effects_and_music_and_unmuting_brings_music_back()
    {
        using var world = new World();
        var audio = AudioService.Of(world);
        var backend = (RecordingAudioBackend)audio.Backend;
        Assert.Same(audio, AudioService.Of(world));

        audio.PlayMusic("BackgroundMusic");
        // Set while the music is already playing, so the new volume has to reach the running
        // track.
        audio.musicVolume = 0.5f;
        Assert.True(audio.PlayOneShot("Pickup", 1f, 1.04f));
        audio.muted = true;
        // A muted effect returns false and never reaches the backend, which is why only Pickup is
        // recorded below.
        Assert.False(audio.PlayOneShot("Drop"));
        Assert.Equal(0f, backend.musicVolume);
        audio.muted = false;
        // Muting sent 0 to the backend but kept the chosen volume in the service, so unmuting can
        // restore 0.5.
        Assert.Equal(0.5f, backend.musicVolume);

        Assert.Equal(["Pickup"], backend.PlayedNames);
        Assert.Equal(1.04f, backend.played[0].pitch);
        Assert.True(backend.musicLoops);
        audio.StopMusic();
        Assert.False(audio.isMusicPlaying);
        Assert.Null(audio.currentMusic);
    }

    /// <summary>
    /// The three factors are multiplied, so 0.5 × 0.5 × 1 gives 0.25. The last row asks for 3 and
    /// gets 1, the upper limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 1f, 0.25f)]
    [InlineData(1f, 1f, 3f, 1f)]
    public void Effect_volume_is_master_times_sound_times_the_play(float master, float sound, float play, float expected)
    {
        using var world = new World();
        var audio = AudioService.Of(world);
        audio.masterVolume = master;
        audio.soundVolume = sound;
        audio.PlayOneShot("CollectCoin", play);
        Assert.Equal(expected, ((RecordingAudioBackend)audio.Backend).played[0].volume, 4);
    }

    [Fact]
    public void Zero_sound_volume_plays_nothing()
    {
        using var world = new World();
        var audio = AudioService.Of(world);
        audio.soundVolume = 0f;
        Assert.False(audio.PlayOneShot("Click"));
        Assert.Empty(((RecordingAudioBackend)audio.Backend).played);
    }

    [Fact]
    public void The_recorder_counts_a_sound_as_playing_for_its_length_over_its_pitch()
    {
        using var world = new World();
        // The recorder reads the world's unscaled time through this function, so sounds age only
        // as the world is stepped.
        var backend = new RecordingAudioBackend(() => world.Time.unscaledTime) { lengths = { ["SpendCoin"] = 0.4f } };
        var audio = AudioService.Install(world, backend);
        // At pitch 2 the 0.4 seconds shrink to 0.2, so the sound is still playing at 0.15 and over
        // at 0.25.
        audio.PlayOneShot("SpendCoin", 1f, 2f);
        world.RunSeconds(0.15f);
        Assert.True(audio.IsPlaying("SpendCoin"));
        world.RunSeconds(0.1f);
        Assert.False(audio.IsPlaying("SpendCoin"));

        // At normal pitch this would last 0.4 seconds and no time passes, so only Stop can end it.
        audio.PlayOneShot("SpendCoin");
        audio.Stop("SpendCoin");
        Assert.False(audio.IsPlaying("SpendCoin"));
    }

    [Fact]
    public void In_a_long_run_the_recorder_keeps_the_latest_sounds_and_counts_them_all()
    {
        var backend = new RecordingAudioBackend();
        // More than twice the limit, so older entries must be dropped along the way.
        var total = RecordingAudioBackend.Kept * 2 + 3;
        for (var i = 0; i < total; i++) backend.Play("Tick" + i, 1f, 1f);
        Assert.Equal(total, backend.playedCount);
        Assert.InRange(backend.played.Count, RecordingAudioBackend.Kept / 2, RecordingAudioBackend.Kept);
        Assert.Equal("Tick" + (total - 1), backend.played[^1].name);
        // The kept sounds are an unbroken run up to the newest: if 103 were played and 40 kept,
        // the first would be Tick63.
        Assert.Equal("Tick" + (total - backend.played.Count), backend.played[0].name);
    }
}
