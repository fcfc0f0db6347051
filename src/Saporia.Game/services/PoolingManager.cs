using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>Reused effect objects by copy name. (Stand-in: no pools yet, so every request finds nothing free.)</summary>
public class PoolingManager : Component
{
    private static PoolingManager? instance;

    static PoolingManager() => Statics.Register(() => instance = null);

    public static PoolingManager? Instance => instance;

    protected override void Awake() => instance = this;

    public GameObject? GetPooledObject(string copyName) => null;

    public void DisablePooledObject(GameObject pooled) => pooled.SetActive(false);
}
