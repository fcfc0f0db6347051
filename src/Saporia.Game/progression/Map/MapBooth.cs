using Saporia.Engine.Core;
using Saporia.Engine.Physics;

namespace Saporia.Game.Progression.Map;

/// <summary>The round pad before a restaurant building: standing on it slides up the restaurant's card.</summary>
public sealed class MapBooth : Component
{
    public MapUIPopup? uiPopup;
    public IslandRestaurant? restaurant;

    private MapUIPopup? Popup => uiPopup ?? IslandManager.Instance?.restaurantPopup;

    protected override void OnTriggerEnter(Collider other)
    {
        // An island sliding in carries its booths under the waiting character: they open nothing on the way.
        if (!IsPlayer(other) || IslandManager.Instance is { IsTravelling: true } || Popup is not { } popup) return;
        popup.GetComponent<RestaurantCard>()?.Show(restaurant);
        popup.ShowUI();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) Popup?.HideUI();
    }

    public static bool IsPlayer(Collider other)
    {
        var body = other.attachedRigidbody?.gameObject ?? other.gameObject;
        return body.CompareTag(Restaurant.Coin.PlayerTag) || other.gameObject.CompareTag(Restaurant.Coin.PlayerTag);
    }
}
