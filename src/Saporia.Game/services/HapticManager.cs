using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>Vibration taps. (Stand-in: only the calls the player makes.)</summary>
public class HapticManager : Component
{
    private static HapticManager? instance;

    static HapticManager() => Statics.Register(() => instance = null);

    public static HapticManager? Instance => instance;

    public bool hapticEnabled = true;

    protected override void Awake() => instance = this;

    public void HapticLight() { }
}
