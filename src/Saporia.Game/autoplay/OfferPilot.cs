using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Meta;
using Saporia.Game.Monetization;

namespace Saporia.Game.Autoplay;

/// <summary>Answers the offers a player meets on the way, as a player would tap them: a booster is taken, VIP coins are multiplied.</summary>
public static class OfferPilot
{
    public static void Feed(World world)
    {
        if (RVUIManager.Instance is { booster: not null, popup: { } card } boosters && Ready(card))
        {
            if (boosters.firstTimeGroup is { activeSelf: true }) boosters.BuyFree();
            else if (boosters.rvButton is { interactable: true }) boosters.ShowRV();
            else boosters.CloseRV();
        }
        if (RVCoinsUIManager.Instance is { showing: true, popup: { } vip } coins && Ready(vip))
        {
            if (coins.firstTimeGroup is { activeSelf: true }) coins.BuyFree();
            else if (coins.rvButton is { interactable: true }) coins.ShowRV();
            else coins.Close();
        }
    }

    /// <summary>The card has arrived and takes touches.</summary>
    private static bool Ready(GameObject card) => card.activeInHierarchy && card.GetComponent<CanvasGroup>() is { interactable: true };
}
