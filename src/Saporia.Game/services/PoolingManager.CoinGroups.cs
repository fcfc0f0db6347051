using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Services;

public partial class PoolingManager
{
    // Emptied payment groups wait inactive under the manager for the next payment.
    [NonCopied] private readonly Stack<CoinGroup> keptGroups = new();

    /// <summary>An empty coin group at the scene's root: a kept one when there is one, else a new one.</summary>
    public CoinGroup TakeCoinGroup()
    {
        while (keptGroups.Count > 0)
        {
            var kept = keptGroups.Pop();
            if (!kept.IsAlive) continue;
            HandOut(kept.gameObject);
            kept.transform.position = Vector3.Zero;
            kept.transform.rotation = Quaternion.Identity;
            kept.transform.localScale = Vector3.One;
            return kept;
        }
        return CoinGroup.Make(World);
    }

    /// <summary>
    /// The group's coins no longer belong to it, and it waits for the next payment. A group offered a rewarded
    /// multiplier is destroyed instead: the offer may still hold it.
    /// </summary>
    public void GiveBackCoinGroup(CoinGroup group)
    {
        if (!group.IsAlive) return;
        if (group.rewardedMultiplier)
        {
            World.Destroy(group.gameObject);
            return;
        }
        group.Empty();
        group.transform.SetParent(transform, worldPositionStays: false);
        group.gameObject.SetActive(false);
        keptGroups.Push(group);
    }
}
