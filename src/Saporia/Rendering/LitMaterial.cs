/*
 * Loads the lit and depth shaders and builds the materials that draw with them. The constructor
 * looks up each uniform's location once, and the setters then upload values by those locations.
 * Surface and Blob share one shader, so lighting, shadow and unlit values set here apply to both,
 * while the shadow texture itself travels in Surface's metalness slot. An open raylib window is
 * needed before construction, since everything here lives on the GPU.
 */
using System.Numerics;
using Raylib_cs;
using Saporia.Engine.Rendering;
using EngineColor = Saporia.Engine.Core.Color;

namespace Saporia.Rendering;

/// <summary>The lit shader with its uniforms, the materials drawn with it, and the depth-only shader of the shadow pass.</summary>
internal sealed class LitMaterial : IDisposable
{
    /// <summary>
    /// A name the chosen shader does not use yields location -1, and uploads to that are ignored,
    /// so the same setters serve either look.
    /// </summary>
    private readonly int sunDirection, sunColor, skyColor, groundColor, viewPosition, unlit, shadowStrength, shadowTexel, lightViewProj;
    /// <summary>
    /// Matches neither 0 nor 1, so the first SetUnlit call always uploads its value.
    /// </summary>
    private float currentUnlit = -1;

    /// <param name="instanced">False builds the same look for one copy per draw call (the benchmark's bare loop).</param>
    /// <param name="perVertex">True builds the low level's look: light per vertex, no shadow map.</param>
    public LitMaterial(bool instanced = true, bool perVertex = false)
    {
        var vertex = instanced ? ShaderSources.LitVertex : ShaderSources.LitVertexSingle;
        Shader = perVertex
            ? Raylib.LoadShaderFromMemory(instanced ? ShaderSources.LitVertexLow : ShaderSources.LitVertexLowSingle, ShaderSources.LitFragmentLow)
            : Raylib.LoadShaderFromMemory(vertex, ShaderSources.LitFragment);
        DepthShader = Raylib.LoadShaderFromMemory(instanced ? ShaderSources.DepthVertex : ShaderSources.DepthVertexSingle, ShaderSources.DepthFragment);
        if (instanced)
        {
            Bind(Shader);
            Bind(DepthShader);
        }
        else
        {
            // Without instancing there is no per-copy attribute to bind, so only the shadow
            // sampler is wired up.
            BindShadowMap(Shader);
            BindShadowMap(DepthShader);
        }
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        skyColor = Raylib.GetShaderLocation(Shader, "skyColor");
        groundColor = Raylib.GetShaderLocation(Shader, "groundColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        shadowStrength = Raylib.GetShaderLocation(Shader, "shadowStrength");
        shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        lightViewProj = Raylib.GetShaderLocation(Shader, "lightViewProj");

        Surface = Raylib.LoadMaterialDefault();
        Surface.Shader = Shader;
        Depth = Raylib.LoadMaterialDefault();
        Depth.Shader = DepthShader;

        // The alpha fades from 120 at the centre to 0 at the rim, which gives the blob a soft
        // edge. The image is only needed until its pixels are uploaded as a texture.
        var blob = Raylib.GenImageGradientRadial(64, 64, 0f, new Color(70, 45, 60, 120), new Color(70, 45, 60, 0));
        BlobTexture = Raylib.LoadTextureFromImage(blob);
        Raylib.UnloadImage(blob);
        Raylib.SetTextureFilter(BlobTexture, TextureFilter.Bilinear);
        Blob = Raylib.LoadMaterialDefault();
        Blob.Shader = Shader;
        SetMap(ref Blob, MaterialMapIndex.Albedo, BlobTexture);
    }

    public Shader Shader { get; }
    public Shader DepthShader { get; }
    /// <summary>
    /// The materials are fields, not properties, because they are structs edited in place and
    /// passed by ref.
    /// </summary>
    public Material Surface;
    public Material Depth;
    public Material Blob;
    public Texture2D BlobTexture { get; }

    private static unsafe void Bind(Shader shader)
    {
        // Instanced drawing reads each copy's placement from this attribute; without it raylib draws nothing.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        BindShadowMap(shader);
    }

    /// <summary>
    /// Raylib binds a material's metalness texture to whichever sampler this location names.
    /// Pointing it at the shadow map sampler lets SetShadows supply the depth texture through the
    /// material, with no separate binding before each draw.
    /// </summary>
    private static unsafe void BindShadowMap(Shader shader) =>
        shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(shader, "shadowMap");

    private static unsafe void SetMap(ref Material material, MaterialMapIndex index, Texture2D texture) => material.Maps[(int)index].Texture = texture;

    public static unsafe void SetColor(ref Material material, EngineColor color) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest byte, and the clamp keeps out-of-range
    /// channels from wrapping: 0.5 becomes 128, and 1.0 reaches 255.5 and is held at 255.
    /// </summary>
    public static Color ToRaylib(EngineColor c) =>
        new((byte)Math.Clamp(c.r * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.g * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.b * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.a * 255f + 0.5f, 0, 255));

    /// <summary>
    /// The direction may have any length except zero, which cannot be normalised. Sun colour is
    /// scaled by intensity and 0.62, so a white sun at intensity 1 arrives as 0.62 per channel; the
    /// sky and ground colours are fixed.
    /// </summary>
    public void SetLighting(Vector3 direction, EngineColor sun, float intensity, Vector3 eye)
    {
        Raylib.SetShaderValue(Shader, sunDirection, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, new Vector3(sun.r, sun.g, sun.b) * intensity * 0.62f, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, skyColor, new Vector3(0.56f, 0.66f, 0.78f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, groundColor, new Vector3(0.62f, 0.5f, 0.42f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Turns sampling of the shadow map on (with its light matrix, in raylib's layout) or off.</summary>
    public unsafe void SetShadows(ShadowMap? map, Matrix4x4 lightMatrix, float strength)
    {
        Raylib.SetShaderValue(Shader, shadowStrength, map == null ? 0f : strength, ShaderUniformDataType.Float);
        if (map == null)
        {
            // Clears the slot so Surface does not keep referring to a depth texture that is no
            // longer in use.
            Surface.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
            return;
        }
        // The width of one shadow texel in texture coordinates: a map of size 1000 gives 0.001.
        Raylib.SetShaderValue(Shader, shadowTexel, 1f / map.Size, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(Shader, lightViewProj, lightMatrix);
        Surface.Maps[(int)MaterialMapIndex.Metalness].Texture = map.DepthTexture;
    }

    /// <summary>
    /// Skips the upload when the value is unchanged, so it can be called before each draw cheaply.
    /// The remembered value holds only while this method alone writes the uniform.
    /// </summary>
    public void SetUnlit(bool value)
    {
        var v = value ? 1f : 0f;
        if (v == currentUnlit) return;
        currentUnlit = v;
        Raylib.SetShaderValue(Shader, unlit, v, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(BlobTexture);
        Raylib.UnloadShader(Shader);
        Raylib.UnloadShader(DepthShader);
    }
}
