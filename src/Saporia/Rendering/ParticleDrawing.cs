/*
 * Queues one camera-facing textured quad per live particle through rlgl. Draw returns early when
 * no emitter on the camera's layers has particles; otherwise it sets the render state, passes over
 * the emitters once per look and restores the state. DrawEmitter relies on the Begin/End pair and
 * texture of that pass. The sprite textures are made on the first draw that needs them and kept
 * until Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Saporia.Engine.Particles;
using Saporia.Engine.Rendering;

namespace Saporia.Rendering;

/// <summary>
/// Draws every emitter's live particles as camera-facing sprites with their colour, size and turn, one batch per
/// look. Paper and puffs blend over the scene; stars add light. Depth is tested but not written, so particles
/// hide behind walls without cutting holes in each other.
/// </summary>
internal sealed class ParticleDrawing : IDisposable
{
    /// <summary>
    /// Star comes last, so its light is added over the blended looks.
    /// </summary>
    private static readonly ParticleLook[] Looks = [ParticleLook.Square, ParticleLook.Circle, ParticleLook.Ring, ParticleLook.Star];
    private ParticleTextures? textures;

    /// <summary>Particles drawn in the last call.</summary>
    public int LastCount { get; private set; }

    public void Draw(RenderScene scene, Camera camera)
    {
        LastCount = 0;
        var emitters = scene.Emitters;
        var any = false;
        foreach (var e in emitters) any |= e.particleCount > 0 && camera.DrawsLayer(e.gameObject.layer);
        if (!any) return;
        textures ??= new ParticleTextures();
        var right = camera.transform.right;
        var up = camera.transform.up;
        // Rlgl draws queued vertices under the state set at flush time, so earlier geometry must
        // go out before depth writes and culling are turned off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var look in Looks)
        {
            var additive = look == ParticleLook.Star;
            if (additive) Raylib.BeginBlendMode(BlendMode.Additive);
            Rlgl.SetTexture(textures[look].Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var e in emitters)
                if (e.look == look && e.particleCount > 0 && camera.DrawsLayer(e.gameObject.layer)) DrawEmitter(e, right, up);
            Rlgl.End();
            Rlgl.SetTexture(0);
            // Flushes this look while its blend mode, the disabled depth mask and the disabled
            // culling still apply.
            Rlgl.DrawRenderBatchActive();
            if (additive) Raylib.EndBlendMode();
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawEmitter(ParticleEmitter emitter, Vector3 right, Vector3 up)
    {
        var toWorld = emitter.SimulationToWorld;
        foreach (ref readonly var p in emitter.particles)
        {
            var center = Vector3.Transform(p.position, toWorld);
            var half = p.size * 0.5f;
            var (sin, cos) = MathF.SinCos(p.rotation * (MathF.PI / 180f));
            // At 90 degrees r becomes up and u becomes minus right, a quarter turn
            // counter-clockwise. The emitter's matrix moves only the centre, so it never scales
            // the sprite.
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            var c = LitMaterial.ToRaylib(p.color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(center - r + u, 0, 0);
            Corner(center - r - u, 0, 1);
            Corner(center + r - u, 1, 1);
            Corner(center + r + u, 1, 0);
            LastCount++;
        }
    }

    private static void Corner(Vector3 p, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => textures?.Dispose();
}
