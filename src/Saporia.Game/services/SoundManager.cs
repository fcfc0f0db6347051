using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>The gameplay sounds. (Stand-in: only the calls the player makes.)</summary>
public class SoundManager : Component
{
    private static SoundManager? instance;

    static SoundManager() => Statics.Register(() => instance = null);

    public static SoundManager? Instance => instance;

    protected override void Awake() => instance = this;

    public void PlayPickupSound() { }
    public void PlayDropSound() { }
    public void PlaySpendCoinSound() { }
}
