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

    public virtual void Dump(StackItem item)
    {
        if (item == null || !item.IsAlive) return;
        item.DisableCollider();
        World.Tweens.Kill(item.transform);
        var target = item.transform;
        var can = transform.position;
        var hop = World.Tweens.Sequence();
        hop.Append(target.MoveTo(can + new Vector3(0, 3, 0), RiseTime).SetEase(Ease.InSine));
        hop.Append(target.MoveTo(can, DropTime).SetEase(Ease.OutSine));
        hop.SetTarget(target);
        hop.OnComplete(() => World.Destroy(item.gameObject));
    }
}
