using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;

namespace Saporia.Engine.Rendering;

/// <summary>
/// What a world has to draw, a world service: the enabled models, cameras and lights, kept up to date as they
/// are enabled and disabled so the drawing side never walks the hierarchy.
/// </summary>
public sealed class RenderScene
{
    private readonly List<ModelRenderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<DirectionalLight> lights = [];
    private readonly List<HumanoidRig> rigs = [];
    private readonly List<ParticleEmitter> emitters = [];

    /// <summary>The world's render scene, made on first use.</summary>
    public static RenderScene Of(World world)
    {
        var scene = world.GetService<RenderScene>();
        if (scene != null) return scene;
        scene = new RenderScene();
        world.SetService(scene);
        return scene;
    }

    public IReadOnlyList<ModelRenderer> Renderers => renderers;
    /// <summary>Enabled cameras, lowest <see cref="Camera.depth"/> first (the order they draw in).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            SortCameras();
            return cameras;
        }
    }
    public IReadOnlyList<DirectionalLight> Lights => lights;
    /// <summary>Enabled character rigs; the renderer draws their bones.</summary>
    public IReadOnlyList<HumanoidRig> Rigs => rigs;
    /// <summary>Enabled particle emitters; the renderer draws their live particles.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    /// <summary>The camera that draws the screen: the first tagged "MainCamera", else the first without a target picture.</summary>
    public Camera? MainCamera
    {
        get
        {
            SortCameras();
            foreach (var c in cameras) if (c.targetTexture == null && c.gameObject.CompareTag(Camera.MainTag)) return c;
            foreach (var c in cameras) if (c.targetTexture == null) return c;
            return null;
        }
    }

    /// <summary>The strongest enabled light, or null when the scene has none (the renderer then uses its default sun).</summary>
    public DirectionalLight? Sun
    {
        get
        {
            DirectionalLight? best = null;
            foreach (var l in lights) if (best == null || l.intensity > best.intensity) best = l;
            return best;
        }
    }

    internal void Add(ModelRenderer r) => renderers.Add(r);
    internal void Remove(ModelRenderer r) => renderers.Remove(r);
    internal void Add(DirectionalLight l) => lights.Add(l);
    internal void Remove(DirectionalLight l) => lights.Remove(l);

    internal void Add(Camera c) => cameras.Add(c);
    internal void Add(HumanoidRig r) => rigs.Add(r);
    internal void Remove(HumanoidRig r) => rigs.Remove(r);
    internal void Add(ParticleEmitter e) => emitters.Add(e);
    internal void Remove(ParticleEmitter e) => emitters.Remove(e);

    internal void Remove(Camera c) => cameras.Remove(c);

    // Insertion sort: stable, so cameras of equal depth keep their enable order, and free when nothing moved.
    private void SortCameras()
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].depth > c.depth) { cameras[j + 1] = cameras[j]; j--; }
            cameras[j + 1] = c;
        }
    }
}
