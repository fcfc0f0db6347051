using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;

namespace Saporia.Game.Meta;

/// <summary>The badge on the shop button that says the daily free gems are waiting (once a video can be shown).</summary>
public sealed class DailyRVNotif : Component
{
    public RVShopScriptable? Data;
    public Image? Notif;
    public bool available;

    private RVShopScriptable Shared => Data ??= ShopManager.DailyGems;

    protected override void Start() => Shared.Init(World);

    protected override void Update()
    {
        if (!available) available = Shared.Available();
        if (Notif != null && !Notif.enabled && available)
            Notif.enabled = World.GetService<IPublisherSdk>() is { IsRewardedVideoAvailable: true };
    }
}
