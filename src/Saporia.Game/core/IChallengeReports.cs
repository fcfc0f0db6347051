namespace Saporia.Game.Core;

/// <summary>What the coin balance tells the daily challenges (registered as a world service by their manager).</summary>
public interface IChallengeReports
{
    void ReportEarnCoins(int amount);
    void ReportSpendCoins(int amount);
    /// <summary>Raw boxes the main player picked up.</summary>
    void ReportUnlockBox(int count) { }
}
