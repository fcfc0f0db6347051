using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Monetization;

/// <summary>A price label: the store's localized price of its product, once the store is ready (until then its own text).</summary>
public sealed class IAPCost : Component
{
    public MyIAPManager? IAPManager;
    public string productID = "";
    public Text? costText;

    private bool shown;

    protected override void Start()
    {
        costText ??= GetComponent<Text>();
        Refresh();
    }

    // The store may become ready after the label first shows: the price comes in as soon as it is known.
    protected override void Update()
    {
        if (!shown) Refresh();
    }

    private void Refresh()
    {
        var manager = IAPManager ?? MyIAPManager.Instance;
        if (manager == null || !manager.IsReady() || costText == null) return;
        var price = manager.GetPrice(productID);
        if (price.Length == 0) return;
        costText.text = price;
        shown = true;
    }
}
