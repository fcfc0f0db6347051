using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>Collects objects made for the skin shop (its previews) and destroys them all at once.</summary>
public sealed class SkinShopCleaner : SceneSingleton<SkinShopCleaner>
{
    public List<GameObject> ObjectsToClean = [];

    public void AddObject(GameObject go) => ObjectsToClean.Add(go);

    public void Clean()
    {
        foreach (var go in ObjectsToClean)
            if (go != null && !go.IsDestroyed) World.Destroy(go);
        ObjectsToClean.Clear();
    }
}
