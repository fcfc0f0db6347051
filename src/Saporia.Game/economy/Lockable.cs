using Saporia.Engine.Core;

namespace Saporia.Game.Economy;

/// <summary>Something a <see cref="Lock"/> holds shut until it is opened.</summary>
public class Lockable : Component
{
    public virtual void Unlock() { }
}
