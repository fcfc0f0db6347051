/*
 * Trades a rewarded video for gems. OnEnable decides whether the button can be pressed, Buy plays
 * the video and pays only if it was watched, and Close then disables the button until the
 * component is next enabled.
 */
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Monetization;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Meta;

/// <summary>Gems for a video: the label shows what a watched video gives, and that is what it gives.</summary>
public sealed class RVShopButton : Component
{
    public const int DefaultGems = 10;

    public Button? button;
    public Text? gemsText;
    public string translationText = "gems";
    public int itemValue = DefaultGems;

    protected override void Start()
    {
        if (gemsText != null) gemsText.text = "+" + itemValue.ToString(CultureInfo.InvariantCulture) + " " + Localization.GetTranslation(translationText);
        button?.onClick.AddListener(Buy);
    }

    protected override void OnEnable()
    {
        if (button != null) button.interactable = World.GetService<IPublisherSdk>() is { IsRewardedVideoAvailable: true };
    }

    public void Buy()
    {
        // Checked again because OnEnable saw only the availability at that moment.
        if (World.GetService<IPublisherSdk>() is not { IsRewardedVideoAvailable: true }) return;
        var origin = GetComponent<RectTransform>();
        // Fixes the amount at the tap, so the animation and the payment agree even if itemValue
        // changes during the video.
        var gems = itemValue;
        KelmiraHelper.ShowUnPausedRewardedVideo(World, watched =>
        {
            if (watched)
            {
                ShopManager.Instance?.PlayGemsAnimation(origin, gems, useGem: true);
                Core.PlayerProfile.Get(World).AddGems(gems);
            }
            Close();
        }, AdPlacements.ShopRV);
    }

    public void Close()
    {
        if (button != null) button.interactable = false;
    }
}
