namespace Saporia.Game.Core;

/// <summary>The idle-earnings pop-up as the level manager sees it (the pop-up registers itself as a world service).</summary>
public interface IIdleEarningsPopup
{
    void Show(int amount);
    /// <summary>While it is on screen the character does not move.</summary>
    bool IsShowing => false;
}
