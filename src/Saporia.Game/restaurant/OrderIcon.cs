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
        // A bubble shows its rows again each time a dish lands; a row that already shows this food stays as it is.
        if (food == shown && sprite == shown.icon && shownModel != null && model?.model == shownModel) return;
        food = shown;
        sprite = shown.icon;
        shownModel = null;
        if (model == null) return;
        var source = shown.itemTemplate?.GetComponentInChildren<ModelRenderer>(includeInactive: true) ?? shown.GetComponentInChildren<ModelRenderer>(includeInactive: true);
        if (source == null) return;
        model.model = source.model;
        if (ReferenceEquals(model.colors, source.colors)) model.colors = [.. source.colors];
        else
        {
            model.colors.Clear();
            model.colors.AddRange(source.colors);
        }
        shownModel = model.model;
    }

    private string? shownModel;
}
