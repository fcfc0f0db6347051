using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Restaurant;

/// <summary>The picture in an order bubble row: the food's icon name, drawn as a small copy of the food's own model.</summary>
public class OrderIcon : Component
{
    public string sprite = "";
    public Food? food;
    public ModelRenderer? model;

    protected override void Awake() => model ??= GetComponent<ModelRenderer>();

    public void Show(Food shown)
    {
        food = shown;
        sprite = shown.icon;
        if (model == null) return;
        var source = shown.itemTemplate?.GetComponentInChildren<ModelRenderer>(includeInactive: true) ?? shown.GetComponentInChildren<ModelRenderer>(includeInactive: true);
        if (source == null) return;
        model.model = source.model;
        model.colors = [.. source.colors];
    }
}
