using System.Collections;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Monetization;
using Saporia.Game.Progression.Map;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.Previews;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Progression.Town;

/// <summary>
/// The build card: a 3D picture of each look of the selected plot; choosing one previews it in the town and shows
/// its price: free, gems, or a video where that look allows it. Closing the card of a restaurant plot builds its
/// first look, so no restaurant is ever left empty.
/// </summary>
public sealed class BuildUI : Component
{
    public const string RewardedEvent = "RVBuildTown";

    public List<BuildButton> buildButtons = [];
    public GameObject? selectedIcon;
    public Button? buildButton;
    public Button? buildButtonFree;
    public GameObject? buildGroupRVIAP;
    public Popup? buildPopup;
    public List<Text> costTexts = [];
    public int selectedIdx = -1;

    private BuildManager? Manager => BuildManager.Instance;
    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();

    /// <summary>Escape closes the card like its close button.</summary>
    protected override void Update()
    {
        if (buildPopup is { IsInteractive: true } && World.Input.WasKeyPressed("Escape")) Hide();
    }

    public void Show()
    {
        selectedIdx = -1;
        var group = Manager?.GetSelectedBuildGroup();
        if (group == null) return;
        var shown = Math.Min(buildButtons.Count, group.options.Count);
        for (var k = 0; k < buildButtons.Count; k++)
        {
            var button = buildButtons[k];
            button.gameObject.SetActive(k < shown);
            if (k >= shown) continue;
            var option = group.options[k];
            var wasActive = option.gameObject.activeSelf;
            option.gameObject.SetActive(true);
            button.rendGO = option.gameObject;
            button.ui3DRenderer?.Setup(option.gameObject, group.name + option.name);
            option.gameObject.SetActive(wasActive);
            if (button.priceText != null) button.priceText.text = option.cost > 0 ? SaveKeys.Decimal(option.cost) : Localization.GetTranslation("free");
        }
        selectedIcon?.SetActive(false);
        buildButton?.gameObject.SetActive(false);
        buildButtonFree?.gameObject.SetActive(false);
        buildGroupRVIAP?.SetActive(false);
        buildPopup?.Show();
    }

    /// <summary>Closing the card: no preview stays, and a restaurant plot gets its first look.</summary>
    public void Hide()
    {
        buildPopup?.Hide();
        Manager?.SelectOption(-1);
        var group = Manager?.GetSelectedBuildGroup();
        if (group != null && group.options.Count > 0 && group.options[0].GetComponent<IslandRestaurant>() != null) Manager?.BuildOption(0);
        else Manager?.HideBuild();
        ShopUI3DRenderer.Clear();
    }

    public void Select(int idx)
    {
        var option = OptionAt(idx);
        if (option == null) return;
        selectedIdx = idx;
        if (selectedIcon != null)
        {
            selectedIcon.SetActive(true);
            selectedIcon.transform.SetParent(buildButtons[idx].transform, false);
        }
        Manager?.SelectOption(idx);
        var c = option.cost;
        if (c > 0)
        {
            foreach (var text in costTexts) text.text = SaveKeys.Decimal(c);
            var video = option.canUnlockWithRV && Sdk?.IsRewardedVideoAvailable == true;
            buildGroupRVIAP?.SetActive(video);
            buildButton?.gameObject.SetActive(!video);
            buildButtonFree?.gameObject.SetActive(false);
        }
        else
        {
            buildButton?.gameObject.SetActive(false);
            buildGroupRVIAP?.SetActive(false);
            buildButtonFree?.gameObject.SetActive(true);
        }
    }

    /// <summary>The gems or free button: pays the look's gems and builds, or opens the gem shop when gems are short.</summary>
    public void Build()
    {
        var option = OptionAt(selectedIdx);
        if (option == null) return;
        var profile = PlayerProfile.Get(World);
        if (option.cost <= 0 || profile.UseGems(option.cost))
        {
            BuildSelectedAndClose();
            return;
        }
        if (Sdk?.PurchasesEnabled == true) World.GetService<IGemShop>()?.ShowUI();
    }

    public void BuildWithRV()
    {
        if (OptionAt(selectedIdx) == null) return;
        KelmiraHelper.ShowUnPausedRewardedVideo(World, watched =>
        {
            if (!watched) return;
            BuildSelectedAndClose();
            Sdk?.LogEvent(RewardedEvent);
        }, "");
    }

    public void BuildSelectedAndClose()
    {
        if (OptionAt(selectedIdx) == null) return;
        Manager?.BuildOption(selectedIdx);
        buildPopup?.Hide();
        ShopUI3DRenderer.Clear();
    }

    public void DelayedSetInteractable(bool value) => StartCoroutine(SetInteractableRoutine(value));

    private IEnumerator SetInteractableRoutine(bool value)
    {
        if (buildButton != null) buildButton.interactable = !value;
        yield return null;
        if (buildButton != null) buildButton.interactable = value;
    }

    /// <summary>The selected plot's look at <paramref name="idx"/>; none for −1 or past the end.</summary>
    private BuildOption? OptionAt(int idx)
    {
        var group = Manager?.GetSelectedBuildGroup();
        return group != null && idx >= 0 && idx < group.options.Count && idx < buildButtons.Count ? group.options[idx] : null;
    }
}
