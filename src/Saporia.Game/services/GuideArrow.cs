using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Models;

namespace Saporia.Game.Services;

/// <summary>The object a guide arrow is made of: a pivot at the floor and the arrow model ahead of it, gently bobbing forward.</summary>
public static class GuideArrow
{
    public static GameObject Build(World world, Transform parent, string name, string model, float height)
    {
        GuideArrowModels.Register(world);
        var pivot = new GameObject(world, name, parent);
        pivot.transform.localPosition = new Vector3(0f, height, 0f);
        var body = new GameObject(world, "Arrow", pivot.transform);
        body.AddComponent<ModelRenderer>(r => { r.model = model; r.castShadows = false; });
        body.AddComponent<ArrowBob>();
        return pivot;
    }
}
