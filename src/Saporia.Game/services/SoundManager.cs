using Saporia.Engine.Audio;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Services;

/// <summary>
/// The gameplay sounds and the background tune. Quick series of pickups rise in pitch and drops fall, so a run of
/// boxes sounds like a scale; the series starts again after a short pause. One per run, surviving scene loads.
/// </summary>
public sealed class SoundManager : SharedManager<SoundManager>
{
    /// <summary>Pitch step between two sounds of a series.</summary>
    public const float PitchStep = 0.02f;
    /// <summary>A series goes on while sounds follow each other within this many seconds.</summary>
    public const float SeriesGap = 0.25f;

    public string pickupSound = SoundNames.Pickup;
    public string dropSound = SoundNames.Drop;
    public string collectCoinSound = SoundNames.CollectCoin;
    public string spendCoinSound = SoundNames.SpendCoin;
    public string backgroundMusic = SoundNames.BackgroundMusic;
    /// <summary>The pitches the two series start from (the scene may tune them).</summary>
    public float pickupPitch = 1f;
    public float dropPitch = 1f;
    public bool modifyPitch = true;
    public bool isMuted;
    public float defaultPitchPickup = 1f;
    public float defaultPitchDrop = 1f;
    public int pickupCount;
    public int dropCount;
    public float pickupTimer;
    public float dropTimer;

    private AudioService Audio => AudioService.Of(World);

    protected override void OnSingletonAwake()
    {
        isMuted = World.Settings.GetInt(SaveKeys.Muted, 0) == 1;
        Audio.muted = isMuted;
        if (!isMuted && !Audio.isMusicPlaying) Audio.PlayMusic(backgroundMusic);
    }

    protected override void Start()
    {
        defaultPitchPickup = pickupPitch;
        defaultPitchDrop = dropPitch;
    }

    protected override void Update()
    {
        if (!modifyPitch) return;
        var dt = Time.deltaTime;
        if (pickupCount > 0 && (pickupTimer -= dt) <= 0f) pickupCount = 0;
        if (dropCount > 0 && (dropTimer -= dt) <= 0f) dropCount = 0;
    }

    public void SetMute(bool muted)
    {
        isMuted = muted;
        Audio.muted = muted;
        if (muted)
        {
            if (Audio.isMusicPlaying) Audio.StopMusic();
            World.Settings.SetInt(SaveKeys.Muted, 1);
        }
        else
        {
            if (!Audio.isMusicPlaying) Audio.PlayMusic(backgroundMusic);
            World.Settings.SetInt(SaveKeys.Muted, 0);
        }
    }

    public void ToggleMute() => SetMute(!isMuted);

    /// <summary>A pickup while the last one still sounds stays silent and does not advance the series.</summary>
    public void PlayPickupSound()
    {
        dropCount = 0;
        if (isMuted || Audio.IsPlaying(pickupSound)) return;
        var pitch = pickupPitch;
        if (modifyPitch)
        {
            pitch = defaultPitchPickup + pickupCount * PitchStep;
            pickupCount++;
            pickupTimer = SeriesGap;
        }
        Audio.PlayOneShot(pickupSound, 1f, pitch);
    }

    public void PlayDropSound()
    {
        pickupCount = 0;
        if (isMuted || Audio.IsPlaying(dropSound)) return;
        var pitch = dropPitch;
        if (modifyPitch)
        {
            pitch = defaultPitchDrop - dropCount * PitchStep;
            dropCount++;
            dropTimer = SeriesGap;
        }
        Audio.PlayOneShot(dropSound, 1f, pitch);
    }

    /// <summary>Starts again from the beginning, so a quick second collect is heard as a new one.</summary>
    public void PlayCollectCoinSound()
    {
        if (isMuted) return;
        Audio.Stop(collectCoinSound);
        Audio.PlayOneShot(collectCoinSound);
    }

    public void PlaySpendCoinSound()
    {
        if (isMuted || Audio.IsPlaying(spendCoinSound)) return;
        Audio.PlayOneShot(spendCoinSound);
    }
}
