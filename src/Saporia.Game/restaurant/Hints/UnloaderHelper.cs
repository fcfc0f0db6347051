/*
 * Ties the unloader hint to its own save key and to unlocks that contain an Unloader, leaving the
 * rest to StaffHelper.
 */
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Tells the player to hire an unloader to carry the truck's boxes.</summary>
public sealed class UnloaderHelper : StaffHelper
{
    private static UnloaderHelper? instance;

    static UnloaderHelper() => Statics.Register(() => instance = null);

    public static UnloaderHelper? Instance => instance is { IsAlive: true } ? instance : null;

    protected override void Awake()
    {
        instance = this;
        playerPrefKey = SaveKeys.UnloaderHelperHasUnlocked;
    }

    /// <summary>
    /// Inactive children are searched too, so an unloader that is still switched off is found.
    /// </summary>
    protected override bool Guards(GameObject unlocked) => unlocked.GetComponentInChildren<Unloader>(includeInactive: true) != null;
}
