namespace Saporia.Game.Meta;

/// <summary>The booster-button record of the remote configuration: which of the HUD panel's four video buttons exist (a missing record gives these defaults).</summary>
[Serializable]
public sealed class BoosterButtonConfig
{
    public bool Multiplier = true;
    public bool InfiniteStack;
    public bool Magnet;
    public bool SpeedUp;
}
