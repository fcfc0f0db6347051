using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>The player's choice of whether the joystick is drawn (stored as "joystick"); movement works either way.</summary>
public sealed class JoystickManager : PersistentSingleton<JoystickManager>
{
    public const string StoredKey = "joystick";
    public bool joystickEnabled = true;

    protected override void Start() => joystickEnabled = World.Settings.GetInt(StoredKey, 1) == 1;

    public void EnableJoystick() => Set(true);

    public void DisableJoystick() => Set(false);

    private void Set(bool value)
    {
        joystickEnabled = value;
        World.Settings.SetInt(StoredKey, value ? 1 : 0);
    }
}
