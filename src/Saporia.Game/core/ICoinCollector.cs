namespace Saporia.Game.Core;

/// <summary>What the main player pays coins into while standing on it: an unlock or upgrade pad.</summary>
public interface ICoinCollector
{
    /// <summary>Takes <paramref name="amt"/> coins; true when that paid the pad off.</summary>
    bool AddCoins(int amt);
    void EnterArea();
    void LeaveArea();
    /// <summary>Whether stepping on the pad starts a payment at all.</summary>
    bool CanTrigger();
    int GetAmountLeft();
}
