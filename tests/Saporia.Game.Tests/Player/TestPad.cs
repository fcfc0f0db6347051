/*
 * Logs each amount passed to AddCoins, and works out from the sum of that log whether the pad is
 * paid, can still trigger and how much it still needs.
 */
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Tests.Player;

/// <summary>A pad of a given cost that remembers each payment.</summary>
public class TestPad : Component, ICoinCollector
{
    public int cost;
    public List<int> payments = [];
    public int entries;
    public int exits;

    public bool AddCoins(int amt)
    {
        payments.Add(amt);
        return payments.Sum() >= cost;
    }

    public void EnterArea() => entries++;
    public void LeaveArea() => exits++;
    public bool CanTrigger() => payments.Sum() < cost;
    public int GetAmountLeft() => cost - payments.Sum();
}
