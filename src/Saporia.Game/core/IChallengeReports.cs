namespace Saporia.Game.Core;

/// <summary>What gameplay tells the daily challenges (registered as a world service by their manager).</summary>
public interface IChallengeReports
{
    void ReportEarnCoins(int amount);
    void ReportSpendCoins(int amount);
    /// <summary>Raw boxes the main player picked up.</summary>
    void ReportUnlockBox(int count) { }
    /// <summary>A table was paid.</summary>
    void ReportServeTable() { }
    /// <summary>A table was bought on its unlock pad.</summary>
    void ReportUnlockTable() { }
    /// <summary>A station went up one level.</summary>
    void ReportUpgrade() { }
    /// <summary>A cooker turned boxes into food.</summary>
    void ReportCookFood(int count) { }
    /// <summary>A booster was used (its video watched, or it was free).</summary>
    void ReportUseBooster() { }
}
