namespace Saporia.Game.Services;

/// <summary>What gives the taps: a phone's vibration motor, or on the desktop a small nudge of the camera.</summary>
public interface IHapticDevice
{
    void Impact(HapticStrength strength);
}
