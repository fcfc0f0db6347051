namespace Saporia.Game.Monetization;

/// <summary>The offline guard's remote settings; until the SDK delivers them these defaults keep the guard off.</summary>
[Serializable]
public sealed class FlightModeConfig
{
    public bool FlightModeEnabled;
    public int AllowedGames = -1;
    public bool InGamePopupEnabled = true;
    public bool ShowNoAdsButton = true;
    public float CheckConnectionInterval = 3f;
    public float AutoReconnectInterval = 1f;
    public float SecondsAllowed = 60f;
}
