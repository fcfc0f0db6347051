using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Meta;

/// <summary>A free level for one station that still has one: chosen when the pickup appears, given on the take.</summary>
public sealed partial class UpgradeBooster : Booster
{
    public Upgradable? selectedUpgradable;

    protected override void OnEnable()
    {
        var all = Level.CurrentLevel?.GetUpgradables() ?? [];
        selectedUpgradable = null;
        if (all.Length > 0)
        {
            var start = World.Random.Range(0, all.Length);
            for (var k = 0; k < all.Length && selectedUpgradable == null; k++)
            {
                var u = all[(start + k) % all.Length];
                if (u.gameObject.activeInHierarchy && u.HasUpgrade()) selectedUpgradable = u;
            }
        }
        if (selectedUpgradable == null)
        {
            Cancel();
            return;
        }
        var shown = selectedUpgradable.GetComponentInChildren<Cooker>(includeInactive: true)?.GetFood()?.foodType.ToString() ?? selectedUpgradable.displayName;
        description = string.Join(" ", Localization.GetTranslation("upgrade"), shown.ToLowerInvariant(), Localization.GetTranslation("to_level"),
            (selectedUpgradable.currIdx + 2).ToString(CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        base.Update();
        if (selectedUpgradable != null && !selectedUpgradable.HasUpgrade()) Cancel();
    }

    private void Cancel()
    {
        selectedUpgradable = null;
        if (BoosterManager.Instance?.currBooster == this) BoosterManager.Instance.CancelBooster();
        if (RVUIManager.Instance is { } ui && ui.booster == this) ui.HideUI(false);
        World.Destroy(gameObject);
    }

    protected override void OnDestroy() => DropPreview();

    public override void GiveBooster()
    {
        if (selectedUpgradable != null && selectedUpgradable.HasUpgrade()) selectedUpgradable.Upgrade();
        selectedUpgradable = null;
    }
}
