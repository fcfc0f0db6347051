using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Progression.Map;

/// <summary>What the restaurant card shows: the level of the booth's restaurant, and the enter button on the current one.</summary>
public sealed class RestaurantCard : Component
{
    public Text? titleText;
    public Text? stateText;
    public Button? enterButton;
    public IslandRestaurant? restaurant;

    protected override void Awake() => enterButton?.onClick.AddListener(Enter);

    public void Show(IslandRestaurant? shown)
    {
        restaurant = shown;
        if (shown == null) return;
        // The current restaurant opens the stored level, whatever its place on the island.
        var level = shown.isCurrent ? SaveKeys.StoredLevel(World) : shown.level;
        if (titleText != null) titleText.text = Localization.GetTranslation("level") + " " + SaveKeys.Decimal(level + 1);
        if (stateText != null)
        {
            stateText.gameObject.SetActive(!shown.isCurrent);
            stateText.text = Localization.GetTranslation("restaurant_complete");
        }
        if (enterButton != null)
        {
            enterButton.gameObject.SetActive(shown.isCurrent);
            enterButton.interactable = !shown.IsEntering;
        }
    }

    public void Enter()
    {
        if (restaurant == null || !restaurant.isCurrent || restaurant.IsEntering) return;
        if (enterButton != null) enterButton.interactable = false;
        restaurant.EnterRestaurant();
        GetComponent<MapUIPopup>()?.HideUI();
    }
}
