using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Monetization;

namespace Saporia.Game.Meta;

/// <summary>The HUD's shop button: opens the gem shop, and is not there where purchases are disabled.</summary>
public sealed class OpenShopButton : Component
{
    public const string Provider = "publisher";

    protected override void Start()
    {
        if (NoAdsSideButton.PurchasesDisabled(World)) gameObject.SetActive(false);
    }

    public void Show()
    {
        ShopManager.Instance?.ShowUI();
        World.GetService<IPublisherSdk>()?.LogEvent("OpenShop", new Dictionary<string, string> { ["source"] = name }, [Provider]);
    }
}
