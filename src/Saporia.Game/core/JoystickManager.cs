using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>The player's choice of whether the joystick is drawn (stored as "joystick"); movement works either way.</summary>
public sealed class JoystickManager : PersistentSingleton<JoystickManager>
{
    public bool joystickEnabled = true;

    protected override void Start() => joystickEnabled = World.Settings.GetInt(SaveKeys.Joystick, 1) == 1;

    public void EnableJoystick() => Set(true);

    public void DisableJoystick() => Set(false);

    private void Set(bool value)
    {
        joystickEnabled = value;
        World.Settings.SetInt(SaveKeys.Joystick, value ? 1 : 0);
    }
}
