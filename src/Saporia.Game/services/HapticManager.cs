using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>
/// Light, medium and heavy taps, each only while haptics are on. The stored "haptic" is read on the first frame
/// and written only by <see cref="EnableHaptic"/> and <see cref="DisableHaptic"/>; the settings switch flips
/// <see cref="hapticEnabled"/> for this run alone. One per run, surviving scene loads.
/// </summary>
public sealed class HapticManager : Component
{
    public const string HapticKey = "haptic";

    private static HapticManager? instance;

    static HapticManager() => Statics.Register(() => instance = null);

    public bool hapticEnabled = true;

    public static HapticManager? Instance => instance;

    /// <summary>The running manager, made on a new object that survives scene loads when there is none.</summary>
    public static HapticManager Get(World world)
    {
        if (instance != null && instance.IsAlive && instance.World == world) return instance;
        return new GameObject(world, "HapticManager").AddComponent<HapticManager>();
    }

    /// <summary>Raised with every tap given, for whatever shows it.</summary>
    public event Action<HapticStrength>? Tapped;

    protected override void Awake()
    {
        instance = this;
        World.DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => hapticEnabled = World.Settings.GetInt(HapticKey, 1) == 1;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void EnableHaptic()
    {
        hapticEnabled = true;
        World.Settings.SetInt(HapticKey, 1);
    }

    public void DisableHaptic()
    {
        hapticEnabled = false;
        World.Settings.SetInt(HapticKey, 0);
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
