using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Services;

/// <summary>
/// Light, medium and heavy taps, each only while haptics are on. The stored "haptic" is read on the first frame
/// and written only by <see cref="EnableHaptic"/> and <see cref="DisableHaptic"/>; the settings switch flips
/// <see cref="hapticEnabled"/> for this run alone. One per run, surviving scene loads.
/// </summary>
public sealed class HapticManager : SharedManager<HapticManager>
{

    public bool hapticEnabled = true;

    /// <summary>Raised with every tap given, for whatever shows it.</summary>
    public event Action<HapticStrength>? Tapped;

    protected override void Start() => hapticEnabled = World.Settings.GetInt(SaveKeys.Haptic, 1) == 1;

    public void EnableHaptic()
    {
        hapticEnabled = true;
        World.Settings.SetInt(SaveKeys.Haptic, 1);
    }

    public void DisableHaptic()
    {
        hapticEnabled = false;
        World.Settings.SetInt(SaveKeys.Haptic, 0);
    }

    public void HapticLight() => Impact(HapticStrength.Light);
    public void HapticMedium() => Impact(HapticStrength.Medium);
    public void HapticHeavy() => Impact(HapticStrength.Heavy);

    private void Impact(HapticStrength strength)
    {
        if (!hapticEnabled) return;
        World.GetService<IHapticDevice>()?.Impact(strength);
        Tapped?.Invoke(strength);
    }
}
