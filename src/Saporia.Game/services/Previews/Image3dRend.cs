using Saporia.Engine.Core;

namespace Saporia.Game.Services.Previews;

/// <summary>Remembers an item's icon through the icon cache on its first frame (no picture of its own to show).</summary>
public sealed class Image3dRend : Component
{
    public GameObject? shopItemObject;

    protected override void Start()
    {
        if (shopItemObject?.GetComponent<I_UI3DRendItem>() is not { } item) return;
        UI3DRenderer.Instance?.Setup(item.GetGOToRend(), shopItemObject.name, null, null);
    }
}
