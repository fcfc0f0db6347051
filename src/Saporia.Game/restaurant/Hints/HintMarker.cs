using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Models;
using Saporia.Game.Services;

namespace Saporia.Game.Restaurant;

/// <summary>The sign of a hint: an arrow pointing down at the indicator node, bobbing, with an optional label above it.</summary>
public static class HintMarker
{
    /// <summary>Height of the arrow's tip above the floor.</summary>
    public const float TipHeight = 1.4f;
    public const float LabelHeight = 4.2f;
    public const float LabelSize = 0.45f;

    /// <summary>An arrow pointing down at <paramref name="parent"/>'s spot from above; returns the arrow's body.</summary>
    public static GameObject PointerSign(World world, Transform parent, string model)
    {
        GuideArrowModels.Register(world);
        // The arrow model lies along +z ahead of its pivot; tipped over it points down at the floor.
        var pivot = new GameObject(world, "Sign", parent);
        pivot.transform.localPosition = new Vector3(0f, TipHeight + GuideArrowModels.Reach + 1.1f, 0f);
        pivot.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        var body = new GameObject(world, "Arrow", pivot.transform);
        // Rolled half a turn about its own length, so its coloured face, not its rim, faces the camera.
        body.transform.localEulerAngles = new Vector3(0f, 0f, 180f);
        body.AddComponent<ModelRenderer>(r => { r.model = model; r.castShadows = false; });
        return body;
    }

    /// <summary>Builds a hint object of type <typeparamref name="T"/> with its indicator and sign under <paramref name="parent"/>.</summary>
    public static T Build<T>(World world, Transform parent, string name, string text) where T : HelperBase, new()
    {
        var go = new GameObject(world, name, parent);
        var indicator = new GameObject(world, "Indicator", go.transform);
        var root = new GameObject(world, "Visual", indicator.transform);
        PointerSign(world, root.transform, GuideArrowModels.CameraArrow).AddComponent<ArrowBob>();
        var label = new GameObject(world, "Text", root.transform);
        label.transform.localPosition = new Vector3(0f, LabelHeight, 0f);
        label.AddComponent<WorldLabel>(l => { l.text = text; l.size = LabelSize; });
        label.SetActive(text.Length > 0);
        return go.AddComponent<T>(h =>
        {
            h.indicator = indicator.transform;
            h.visualRoot = root;
        });
    }
}
