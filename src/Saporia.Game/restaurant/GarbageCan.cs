using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Swallows whatever is dumped into it: the item hops over the rim and is gone.</summary>
public class GarbageCan : Component
{
    private const float RiseTime = 0.15f;
    private const float DropTime = 0.1f;

    // Gone into the can: a box or dish of the service loop is kept for the next time, anything else is destroyed.
    private static void Swallow(StackItem item)
    {
        if (item.IsAlive) ItemRecycler.Of(item.World).Give(item.gameObject);
    }

    public virtual void Dump(StackItem item)
    {
        if (item == null || !item.IsAlive) return;
        item.DisableCollider();
        World.Tweens.Kill(item.transform);
        var can = transform.position;
        // Two kept moves and a delayed call: the can takes boxes by the dozen.
        item.transform.SlideTo(can + new Vector3(0, 3, 0), RiseTime, Ease.InSine);
        item.transform.SlideTo(can, DropTime, Ease.OutSine, delay: RiseTime);
        Invoke(static gone => Swallow(gone), item, RiseTime + DropTime);
    }
}
