using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>One kind of pooled object: its template and how many copies to make ahead.</summary>
[Serializable]
public sealed class ObjectPoolItem
{
    public GameObject? objectToPool;
    public int amountToPool;
    public bool shouldExpand = true;
}
