namespace Saporia.Game.Economy;

/// <summary>The wheel of fortune as its unlock pad sees it: spun by paying the pad, reporting each finished spin.</summary>
public interface IUnlockWheel
{
    bool IsSpinning { get; }
    void SpinWheel();
    /// <summary>Raised when a spin has finished and its prize is handed out.</summary>
    event Action? onComplete;
}
