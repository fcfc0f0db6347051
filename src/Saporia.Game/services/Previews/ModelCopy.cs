using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services.Previews;

/// <summary>Copies only the look of a template (its models and their colours), so an icon's copy runs none of the item's behaviour.</summary>
public static class ModelCopy
{
    public static GameObject Make(GameObject template, Transform parent, int layer)
    {
        var copy = new GameObject(parent.gameObject.World, template.name, parent) { layer = layer };
        var t = copy.transform;
        t.localPosition = Vector3.Zero;
        t.localRotation = template.transform.localRotation;
        t.localScale = template.transform.localScale;
        CopyLook(template, copy);
        foreach (var child in template.transform.Children) CopyNode(child.gameObject, t, layer);
        return copy;
    }

    /// <summary>The world box around every part of every model under <paramref name="root"/>; a unit box at its place when it has none.</summary>
    public static Bounds BoundsOf(GameObject root)
    {
        Bounds? box = null;
        foreach (var r in root.GetComponentsInChildren<ModelRenderer>())
        {
            if (!r.visible) continue;
            foreach (var part in r.Definition.Parts)
            {
                // A disc is flat: counted as a unit cube it would make toppings look a whole unit tall.
                var unit = new Bounds(Vector3.Zero, part.Shape == PrimitiveShape.Disc ? new Vector3(1f, 0.01f, 1f) : Vector3.One);
                var partBox = unit.Transformed(r.PartMatrix(part));
                box = box is { } b ? b.Encapsulate(partBox) : partBox;
            }
        }
        return box ?? new Bounds(root.transform.position, Vector3.One);
    }

    private static void CopyNode(GameObject source, Transform parent, int layer)
    {
        if (!source.activeSelf) return;
        var copy = new GameObject(parent.gameObject.World, source.name, parent) { layer = layer };
        copy.transform.localPosition = source.transform.localPosition;
        copy.transform.localRotation = source.transform.localRotation;
        copy.transform.localScale = source.transform.localScale;
        CopyLook(source, copy);
        foreach (var child in source.transform.Children) CopyNode(child.gameObject, copy.transform, layer);
    }

    private static void CopyLook(GameObject source, GameObject copy)
    {
        foreach (var r in source.GetComponents<ModelRenderer>())
        {
            copy.AddComponent<ModelRenderer>(m =>
            {
                m.model = r.model;
                m.colors = [.. r.colors];
                m.tint = r.tint;
                m.alpha = r.alpha;
                m.visible = r.visible;
                m.castShadows = false;
            });
        }
    }
}
