using Saporia.Engine.Core;

namespace Saporia.Game.Services.Previews;

/// <summary>A shop button's live 3D picture: on its first frame the button's item, when it offers a model, is rendered into the button.</summary>
public sealed class Shop3dRend : Component
{
    public ShopUI3DRenderer? uI3DRenderer;
    /// <summary>The object whose item is pictured (the button sets it).</summary>
    public GameObject? shopItemObject;

    private bool done;
    private GameObject? preview;

    protected override void Start() => Setup();

    /// <summary>Renders the item once; answers the preview copy (null when the picture came from the cache or there is nothing to show).</summary>
    public GameObject? Setup()
    {
        if (done) return preview;
        if (uI3DRenderer == null || shopItemObject?.GetComponent<I_UI3DRendItem>() is not { } item) return null;
        done = true;
        preview = uI3DRenderer.Setup(item.GetGOToRend(), shopItemObject.name);
        return preview;
    }
}
