namespace Saporia.Game.Services;

/// <summary>The joystick-graphics setting as the settings drop-down sees it.</summary>
public interface IJoystickSwitch
{
    bool joystickEnabled { get; }
    void EnableJoystick();
    void DisableJoystick();
}
