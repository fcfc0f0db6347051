using Saporia.Engine.Core;

namespace Saporia.Game.Economy;

/// <summary>Opens an upgrade pad as soon as the object this sits under shows up.</summary>
public class UpgradeEnabler : Component
{
    public Upgradable? upgradable;

    protected override void OnEnable()
    {
        if (upgradable == null) return;
        upgradable.canUpgrade = true;
        upgradable.Refresh();
    }
}
