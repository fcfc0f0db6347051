using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Where carried items are thrown away.</summary>
public class GarbageCan : Component
{
    /// <summary>Takes an item the carrier has already removed from its stack.</summary>
    public virtual void Dump(StackItem item) => World.Destroy(item.gameObject);
}
