using Saporia.Engine.Core;

namespace Saporia.Game.Economy;

/// <summary>Makes a hidden unlock pad purchasable as soon as the object this sits under shows up.</summary>
public class UnlockEnabler : Component
{
    public UnlockArea? unlockArea;

    protected override void OnEnable() => unlockArea?.SetCanUnlock(true);
}
