namespace Saporia.Game.Core;

/// <summary>The feature record delivered by the publisher's remote configuration; its fields are filled by name.</summary>
[Serializable]
public sealed class ABTestRemoteConfig
{
    public string ABTestGAName = "Default";
    public bool OfflineEarnings;
    public bool DailyReward;
    public bool VIPCostumer;
    public bool GameplayFluidity;
    public bool ControlV1_7;
    public bool Town;
    public bool MouseTrap;
    public bool NewBoosters = true;
    public bool ControlV2_0;
    public bool ClientSatisfaction;
    public bool DifferentLevelProgression;
    public bool Transitions;
    public bool UsePrepareLevel;
    public bool FasterProgression;
    public bool WheelOfFortune;
    public bool NewVIP;
    public bool NewSkinShop;
    public bool RVBuyButton;
    public bool SpeedUpBooster;
    public bool IncreasedStartStack;
    public bool NoStackItemColliders;
    public bool InfiniteStackUIRV;
    public bool WheelOfFortuneRvOnly;
    public bool PermanentBoosters;
    public bool SpecialOffers;
    public bool IdleEarnings;
    public bool DailyChallenges;
    /// <summary>The restaurant runs in days with customer quotas instead of levels ended at the exit.</summary>
    public bool Days;
}
