using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Saporia.Rendering;

/// <summary>A depth-only picture of the scene seen from the sun, which the lit shader compares against.</summary>
internal sealed class ShadowMap : IDisposable
{
    public ShadowMap(int size)
    {
        Size = size;
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        target.Texture.Width = size;
        target.Texture.Height = size;
        Rlgl.EnableFramebuffer(target.Id);
        target.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        target.Depth.Width = size;
        target.Depth.Height = size;
        target.Depth.Format = (PixelFormat)19;
        target.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Valid = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        Target = target;
    }

    public int Size { get; }
    public bool Valid { get; }
    public RenderTexture2D Target { get; }
    public Texture2D DepthTexture => Target.Depth;

    /// <summary>Starts drawing depth from the sun over a square of <paramref name="halfSize"/> around <paramref name="focus"/>; returns the light's matrix for the lit pass.</summary>
    public Matrix4x4 Begin(Vector3 focus, Vector3 sunDirection, float halfSize)
    {
        var eye = focus - sunDirection * 40f;
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Raymath.MatrixLookAt(eye, focus, up);
        var projection = Raymath.MatrixOrtho(-halfSize, halfSize, -halfSize, halfSize, 1f, 100f);
        Begin(view, projection, clear: true);
        return Raymath.MatrixMultiply(view, projection);
    }

    /// <summary>Starts drawing depth with the light's <paramref name="view"/> and <paramref name="projection"/>, on a cleared picture or over what it holds.</summary>
    public void Begin(Matrix4x4 view, Matrix4x4 projection, bool clear)
    {
        Raylib.BeginTextureMode(Target);
        if (clear) Raylib.ClearBackground(Color.White);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Orthographic));
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        // Only the faces turned to the sun are drawn: the far sides add nothing a shadow shows, and skipping them
        // saves about a third of the pass.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
    }

    /// <summary>Fills this picture's depth with a square of <paramref name="source"/>'s, its lower left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void CopyFrom(ShadowMap source, int x, int y)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, Target.Id);
        Blit(x, y, x + Size, y + Size, 0, 0, Size, Size, DepthBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int DepthBufferBit = 0x100;

    // Raylib-cs binds rlBlitFramebuffer without its arguments; the native call takes both rectangles and a mask
    // (and copies nearest texels, as depth needs).
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    public void End()
    {
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Target.Id);
        Rlgl.UnloadTexture(Target.Depth.Id);
    }
}
