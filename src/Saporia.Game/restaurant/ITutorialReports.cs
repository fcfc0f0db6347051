namespace Saporia.Game.Restaurant;

/// <summary>What the tutorial hears from the tables (registered as a world service by the tutorial).</summary>
public interface ITutorialReports
{
    void ReportPay();
}
