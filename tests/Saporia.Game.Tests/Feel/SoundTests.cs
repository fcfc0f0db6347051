/*
 * Checks the pitch series, overlap rules and muting of the sound manager against a recording
 * backend. Game wires the backend into a new world, Wait moves the clock on, and Pitches extracts
 * what was played under one name. Timing matters throughout: a clip lasts 0.1 seconds of world
 * time, so the length of a wait decides whether the previous sound is still going.
 */
using Saporia.Engine.Audio;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Services;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Feel;

public class SoundTests
{
    private const float Frame = 0.01f;

    private static (World World, SoundManager Sound, RecordingAudioBackend Speakers) Game(ISettingsStore? store = null)
    {
        var world = TestGame.Create(store);
        // The backend reads the world's unscaled time, so clips end as frames are stepped and not
        // with real time. It is installed before the sound manager is requested.
        var speakers = new RecordingAudioBackend(() => world.Time.unscaledTime) { defaultLength = 0.1f };
        AudioService.Install(world, speakers);
        var sound = SoundManager.Get(world);
        world.Step(Frame);
        return (world, sound, speakers);
    }

    private static void Wait(World world, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) world.Step(Frame);
    }

    /// <summary>
    /// Rounding removes float noise from the pitch steps so that whole series can be compared with
    /// exact values.
    /// </summary>
    private static float[] Pitches(RecordingAudioBackend speakers, string name) =>
        [.. speakers.played.Where(p => p.name == name).Select(p => MathF.Round(p.pitch, 3))];

    /// <summary>
    /// Pickups 0.2 seconds apart climb by 0.02 each, from 1 to 1.08. The extra wait makes the last
    /// gap 0.3 seconds, and the pitch is back at 1.
    /// </summary>
    [Fact]
    public void Quick_pickups_rise_in_pitch_and_start_again_after_a_pause()
    {
        var (world, sound, speakers) = Game();
        using var _ = world;
        for (var i = 0; i < 5; i++)
        {
            sound.PlayPickupSound();
            Wait(world, 0.2f);
        }
        Wait(world, 0.1f);
        sound.PlayPickupSound();
        Assert.Equal([1f, 1.02f, 1.04f, 1.06f, 1.08f, 1f], Pitches(speakers, SoundNames.Pickup));
    }

    /// <summary>
    /// The 0.2 second waits outlast each clip, so no call is swallowed by the one before it. Drops
    /// step down by 0.02 from 1.
    /// </summary>
    [Fact]
    public void Drops_fall_in_pitch_and_a_drop_breaks_the_pickup_series()
    {
        var (world, sound, speakers) = Game();
        using var _ = world;
        sound.PlayPickupSound();
        Wait(world, 0.2f);
        sound.PlayPickupSound();
        Wait(world, 0.2f);
        for (var i = 0; i < 3; i++)
        {
            sound.PlayDropSound();
            Wait(world, 0.2f);
        }
        sound.PlayPickupSound();
        Assert.Equal([1f, 1.02f, 1f], Pitches(speakers, SoundNames.Pickup));
        Assert.Equal([1f, 0.98f, 0.96f], Pitches(speakers, SoundNames.Drop));
    }

    /// <summary>
    /// The second call comes at 0.05 seconds, inside the 0.1 second clip, and leaves no record. The
    /// third, at 0.15, plays at 1.02 and not 1.04, so the silent call did not count as a step.
    /// </summary>
    [Fact]
    public void A_pickup_while_the_last_one_still_sounds_is_silent_and_does_not_advance()
    {
        var (world, sound, speakers) = Game();
        using var _ = world;
        sound.PlayPickupSound();
        Wait(world, 0.05f);
        sound.PlayPickupSound();
        Wait(world, 0.1f);
        sound.PlayPickupSound();
        Assert.Equal([1f, 1.02f], Pitches(speakers, SoundNames.Pickup));
    }

    [Fact]
    public void Mute_stops_the_music_silences_effects_and_is_remembered_next_launch()
    {
        var store = new MemorySettingsStore();
        var (world, sound, speakers) = Game(store);
        using (world)
        {
            Assert.True(speakers.IsMusicPlaying);
            sound.SetMute(true);
            Assert.False(speakers.IsMusicPlaying);
            Assert.Equal(1, store.GetInt("isMuted"));
            sound.PlayPickupSound();
            sound.PlayCollectCoinSound();
            sound.PlaySpendCoinSound();
            // The music that played earlier is not in this list either, so it holds effects only.
            Assert.Empty(speakers.played);
        }

        var (again, soundAgain, speakersAgain) = Game(store);
        using (again)
        {
            Assert.True(soundAgain.isMuted);
            Assert.False(speakersAgain.IsMusicPlaying);
            soundAgain.ToggleMute();
            Assert.True(speakersAgain.IsMusicPlaying);
            Assert.Equal(0, store.GetInt("isMuted"));
            soundAgain.PlayDropSound();
            Assert.Single(speakersAgain.played);
        }
    }

    /// <summary>
    /// No frame runs between the four calls, so each repeat meets a clip that is still sounding.
    /// Collecting is recorded twice and spending once.
    /// </summary>
    [Fact]
    public void Collecting_restarts_its_sound_but_spending_waits_for_its_own_to_end()
    {
        var (world, sound, speakers) = Game();
        using var _ = world;
        sound.PlayCollectCoinSound();
        sound.PlayCollectCoinSound();
        sound.PlaySpendCoinSound();
        sound.PlaySpendCoinSound();
        Assert.Equal(2, speakers.played.Count(p => p.name == SoundNames.CollectCoin));
        Assert.Single(speakers.played, p => p.name == SoundNames.SpendCoin);
    }
}
