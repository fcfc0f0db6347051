using System.Collections;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Services;

/// <summary>
/// Copies often-used objects (coins above all) ahead of time, a few per frame, and hands them out by copy name
/// ("Coin(Clone)"); given-back copies wait inactive under the manager.
/// </summary>
public partial class PoolingManager : SceneSingleton<PoolingManager>
{
    public const int CopiesPerBatch = 10;
    public const float BatchPause = 0.25f;
    /// <summary>Extra coins every three levels: later levels pay out more coins at once.</summary>
    public const int CoinsPerThreeLevels = 150;

    public List<ObjectPoolItem> itemsToPool = [];
    [NonCopied] public List<GameObject> pooledObjects = [];

    /// <summary>True once every copy planned on the first frame exists.</summary>
    public bool IsPrepared { get; private set; }

    protected override void Start()
    {
        pooledObjects = [];
        var counts = itemsToPool.Select(i => i.amountToPool).ToArray();
        if (counts.Length > 1) counts[1] += LevelBonus(LevelManager.Instance?.LevelNumber ?? 0);
        StartCoroutine(PrepareRoutine(counts));
    }

    /// <summary>Copies the coin item (position 1) gets on top of its own count on level <paramref name="levelNumber"/>.</summary>
    public static int LevelBonus(int levelNumber) => Math.Max(0, levelNumber) / 3 * CoinsPerThreeLevels;

    private IEnumerator PrepareRoutine(int[] counts)
    {
        var made = 0;
        for (var i = 0; i < itemsToPool.Count; i++)
        {
            var template = itemsToPool[i].objectToPool;
            if (template == null) continue;
            for (var n = 0; n < counts[i]; n++)
            {
                MakeCopy(template, active: false);
                if (++made % CopiesPerBatch == 0) yield return new WaitForSeconds(BatchPause);
            }
        }
        IsPrepared = true;
    }

    private GameObject MakeCopy(GameObject template, bool active)
    {
        var copy = World.Instantiate(template, transform);
        if (!active) copy.SetActive(false);
        pooledObjects.Add(copy);
        return copy;
    }

    /// <summary>A free copy named <paramref name="name"/>, detached and active; none when every copy is in use.</summary>
    public GameObject? GetPooledObject(string name)
    {
        foreach (var pooled in pooledObjects)
            if (!pooled.IsDestroyed && !pooled.activeSelf && pooled.name == name) return HandOut(pooled);
        foreach (var item in itemsToPool)
            if (item.objectToPool != null && item.shouldExpand && item.objectToPool.name == name)
                return HandOut(MakeCopy(item.objectToPool, active: false));
        return null;
    }

    /// <summary>
    /// Like <see cref="GetPooledObject"/>, but a copy name whose pool is used up makes one more copy: a payment's
    /// coins must all exist. None only when no pool item makes copies of that name.
    /// </summary>
    public GameObject? GetOrGrowPooledObject(string name)
    {
        var found = GetPooledObject(name);
        if (found != null) return found;
        foreach (var item in itemsToPool)
            if (item.objectToPool != null && item.objectToPool.name + "(Clone)" == name)
                return HandOut(MakeCopy(item.objectToPool, active: false));
        return null;
    }

    private static GameObject HandOut(GameObject pooled)
    {
        pooled.transform.SetParent(null, worldPositionStays: true);
        pooled.SetActive(true);
        return pooled;
    }

    public void DisablePooledObject(GameObject? objectToDisable)
    {
        if (objectToDisable == null || objectToDisable.IsDestroyed) return;
        World.Tweens.Kill(objectToDisable.transform);
        objectToDisable.transform.SetParent(transform, worldPositionStays: true);
        if (objectToDisable.GetComponent<Coin>() is { } coin)
        {
            coin.Reset();
            if (coin.coinGroup != null) GiveBackCoinGroup(coin.coinGroup);
            coin.coinGroup = null;
        }
        objectToDisable.SetActive(false);
    }

    /// <summary>True for a copy this pool made.</summary>
    public bool Owns(GameObject go) => pooledObjects.Contains(go);

    public void DisableLatePooledObject(GameObject objectToDisable, float delay) =>
        Invoke(static copy => Instance?.DisablePooledObject(copy), objectToDisable, delay);
}
