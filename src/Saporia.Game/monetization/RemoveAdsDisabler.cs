using Saporia.Engine.Core;

namespace Saporia.Game.Monetization;

/// <summary>Hides a remove-ads offer once no-ads is owned: at its first frame, and the moment it is bought.</summary>
public sealed class RemoveAdsDisabler : Component
{
    protected override void Start() => Check();

    protected override void Update() => Check();

    private void Check()
    {
        if (NoAdsManager.HasBoughtNoAds(World)) gameObject.SetActive(false);
    }
}
