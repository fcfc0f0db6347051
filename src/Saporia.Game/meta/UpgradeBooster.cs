/*
 * Picks a random station that can still be upgraded when the pickup is enabled, and raises it one
 * level when the booster is given. While the pickup waits, Update withdraws it if the station runs
 * out of upgrades. The preview half of the class films selectedUpgradable, so the choice, the
 * description and the picture must all refer to the same station.
 */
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
            // Walks the whole array once from a random start, wrapping round: with 5 stations and
            // start 3 the order is 3, 4, 0, 1, 2. One eligible station is therefore enough to be
            // found.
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
        // GetRT reuses a live picture, so an old one must go or it would keep showing the previous
        // station.
        DropPreview();
        var shown = selectedUpgradable.GetComponentInChildren<Cooker>(includeInactive: true)?.GetFood()?.foodType.ToString() ?? ShownName(selectedUpgradable);
        // currIdx counts from zero and the text names the next level, hence + 2: index 0 reads as
        // level 2. Empty parts are dropped to avoid double spaces.
        description = string.Join(" ", new[] { Localization.GetTranslation("upgrade"), shown.ToLowerInvariant(), Localization.GetTranslation("to_level"),
            (selectedUpgradable.currIdx + 2).ToString(CultureInfo.InvariantCulture) }.Where(w => w.Length > 0));
    }

    /// <summary>The pad's own name, or else what kind of station it upgrades ("waiter"), so the sentence never misses its object.</summary>
    private static string ShownName(Upgradable pad)
    {
        if (pad.displayName.Length > 0) return pad.displayName;
        var key = CostInfo.KindUnder(pad.gameObject) switch
        {
            StationKind.Waiter => "waiter",
            StationKind.Unloader => "unloader",
            StationKind.Truck => "truck",
            StationKind.DrinkMachine => "drink_machine",
            _ => "",
        };
        return key.Length > 0 && Localization.KeyExist(key) ? Localization.GetTranslation(key) : "";
    }

    protected override void Update()
    {
        base.Update();
        if (selectedUpgradable != null && !selectedUpgradable.HasUpgrade()) Cancel();
    }

    private void Cancel()
    {
        selectedUpgradable = null;
        // Only a manager or panel that currently holds this booster is touched, so another
        // booster's offer stays up.
        if (BoosterManager.Instance?.currBooster == this) BoosterManager.Instance.CancelBooster();
        if (RVUIManager.Instance is { } ui && ui.booster == this) ui.HideUI(false);
        World.Destroy(gameObject);
    }

    protected override void OnDestroy() => DropPreview();

    public override void GiveBooster()
    {
        if (selectedUpgradable != null && selectedUpgradable.HasUpgrade()) selectedUpgradable.Upgrade();
        // Cleared so that Update does not cancel the pickup when this upgrade was the station's
        // last.
        selectedUpgradable = null;
    }
}
