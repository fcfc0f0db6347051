using System.Numerics;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Monetization;

public sealed partial class RVCoinsUIManager
{
    public void BuyFree()
    {
        if (!showing) return;
        CollectCoinsCard(coinMultiplier);
        World.Settings.SetInt(SaveKeys.HasUsedVIPCoinsMultiplier, 1);
        Sdk?.LogEvent("FreeVIPCoinsMultiplier");
        HideUI();
    }

    public void BuyWithGems()
    {
        if (!showing) return;
        if (!PlayerProfile.Get(World).UseGems(GemPrice))
        {
            ShopManager.Instance?.ShowUI();
            return;
        }
        CollectCoinsCard(coinMultiplier);
        Sdk?.LogResourceEvent(false, "Gems", GemPrice, "VIPCoinsMultiplier", "");
        Sdk?.LogEvent("BuyVIPCoinsMultiplier");
        HideUI();
    }

    public void ShowRV()
    {
        if (!showing || Sdk is not { IsRewardedVideoAvailable: true }) return;
        if (rvButton != null) rvButton.interactable = false;
        var group = coinGroup;
        KelmiraHelper.ShowUnPausedRewardedVideo(World, ok => HandleRVReward(ok, group), AdPlacements.VIP);
    }

    public void HandleRVReward(bool shouldReward) => HandleRVReward(shouldReward, coinGroup);

    private void HandleRVReward(bool shouldReward, CoinGroup? group)
    {
        if (group == null || group != coinGroup) return;
        CollectCoinsCard(shouldReward ? coinMultiplier : 1);
        if (shouldReward) Sdk?.LogEvent("VIPCoinsMultiplier");
        HideUI();
    }

    /// <summary>Declining collects the coins at their plain value, so the table reopens.</summary>
    public void Close()
    {
        if (!showing) return;
        CollectCoinsCard(1);
        HideUI();
    }

    /// <summary>The cross: the same as declining (a group left touched but uncollected would keep its table shut).</summary>
    public void CloseRV() => Close();

    /// <summary>
    /// Pays the group with <paramref name="multiplier"/>: every coin times m under the new VIP rules, else the group
    /// at its value plus m - 1 coin cards worth the first coin each.
    /// </summary>
    public void CollectCoinsCard(int multiplier)
    {
        var group = coinGroup;
        var coins = group?.coins.Where(c => c != null && c.IsAlive && c.coinGroup == group).ToList();
        if (group == null || coins == null || coins.Count == 0) return;
        if (ABTestManager.TestingNewVIP)
        {
            group.CollectAll(multiplier);
            return;
        }
        var first = coins[0];
        for (var i = 1; i < multiplier && coinCardPrefab != null; i++)
        {
            var card = World.Instantiate(coinCardPrefab, first.transform.position + Vector3.UnitY * i, coinCardPrefab.transform.rotation).GetComponent<Coin>();
            if (card == null) continue;
            card.value = first.value;
            card.Collect();
        }
        group.CollectAll(1);
    }
}
