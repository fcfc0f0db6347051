using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Monetization;

/// <summary>
/// The VIP coins popup: the group's total, the multiplied total and "X"+m, taken free the first time, for 15 gems or
/// for a video; closing collects the coins at their plain value. A group touched while one is offered waits its turn.
/// </summary>
public sealed partial class RVCoinsUIManager : SceneSingleton<RVCoinsUIManager>, IRewardedCoinsPopup
{
    public const int GemPrice = 15;

    public GameObject? popup;
    public Text? titleText, descriptionText, multiplierText, coinCountText, multipliedCoinCountText;
    public Button? rvButton;
    public GameObject? firstTimeGroup, defaultGroup;
    public CoinGroup? coinGroup;
    public bool showing;
    public GameObject? coinCardPrefab;
    /// <summary>What the open offer pays: the multiplier it shows.</summary>
    public int coinMultiplier = 5;

    private readonly Queue<(CoinGroup Group, int Multiplier)> waiting = new();
    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();

    protected override void OnSingletonAwake() => World.SetService<IRewardedCoinsPopup>(this);

    protected override void OnSingletonDestroy()
    {
        if (World.GetService<IRewardedCoinsPopup>() == this) World.RemoveService<IRewardedCoinsPopup>();
    }

    protected override void Start()
    {
        if (!showing) popup?.SetActive(false);
        coinCardPrefab ??= World.Assets.Load(CoinTemplates.CoinCardPath);
    }

    public void ShowUI(CoinGroup group, int Multiplier)
    {
        if (showing)
        {
            if (group != coinGroup && !waiting.Any(w => w.Group == group)) waiting.Enqueue((group, Multiplier));
            return;
        }
        coinGroup = group;
        showing = true;
        coinMultiplier = Multiplier;
        var total = group.coins.Where(c => c != null && c.IsAlive).Sum(c => c.value);
        if (coinCountText != null) coinCountText.text = total.ToString(CultureInfo.InvariantCulture);
        if (multipliedCoinCountText != null) multipliedCoinCountText.text = (total * Multiplier).ToString(CultureInfo.InvariantCulture);
        if (multiplierText != null) multiplierText.text = "X" + Multiplier.ToString(CultureInfo.InvariantCulture);
        var first = World.Settings.GetInt(SaveKeys.HasUsedVIPCoinsMultiplier, 0) == 0;
        firstTimeGroup?.SetActive(first);
        defaultGroup?.SetActive(!first);
        if (popup != null) OfferCard.SlideIn(popup);
        if (rvButton != null) rvButton.interactable = Sdk is { IsRewardedVideoAvailable: true };
        Sdk?.LogEvent("ShowVIPCoinsMultiplier:");
    }

    public void HideUI()
    {
        showing = false;
        coinGroup = null;
        if (popup != null) OfferCard.SlideOut(popup, () => showing);
        // The next touched group's offer follows once this one is gone.
        while (waiting.Count > 0)
        {
            var (group, m) = waiting.Dequeue();
            if (group.IsAlive && !group.collected)
            {
                ShowUI(group, m);
                return;
            }
        }
    }
}
