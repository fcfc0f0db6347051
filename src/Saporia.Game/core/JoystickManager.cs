using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>The player's choice of whether the joystick is drawn (stored as "joystick"); movement works either way.</summary>
public sealed class JoystickManager : Component
{
    public const string StoredKey = "joystick";
    private static JoystickManager? instance;

    static JoystickManager() => Statics.Register(() => instance = null);

    public bool joystickEnabled = true;

    public static JoystickManager? Instance => instance;

    protected override void Awake()
    {
        if (instance != null && instance != this && instance.IsAlive)
        {
            World.Destroy(gameObject);
            return;
        }
        instance = this;
        World.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => joystickEnabled = World.Settings.GetInt(StoredKey, 1) == 1;

    public void EnableJoystick() => Set(true);

    public void DisableJoystick() => Set(false);

    private void Set(bool value)
    {
        joystickEnabled = value;
        World.Settings.SetInt(StoredKey, value ? 1 : 0);
    }
}
