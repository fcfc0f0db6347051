using System.Numerics;
using System.Runtime.CompilerServices;
using Saporia.Engine.Animation;
using Saporia.Engine.Rendering;
using EngineColor = Saporia.Engine.Core.Color;

namespace Saporia.Rendering;

/// <summary>
/// Puts every bare rig's bones into the frame's batches: each bone's shape at its centre, turned and scaled with
/// the bone, coloured from the character's <see cref="RigColors"/>. Bones that carry a model of their own (dressed
/// characters) are left to the model pass.
/// </summary>
internal sealed class RigDrawing(MeshCache meshes)
{
    private readonly record struct PreparedBone(Bone Bone, int MeshId, Matrix4x4 Local, BoneColorSlot Slot);

    private sealed class PreparedRig(PreparedBone[] bones)
    {
        public readonly PreparedBone[] Bones = bones;
    }

    private readonly ConditionalWeakTable<HumanoidRig, PreparedRig> prepared = [];

    /// <param name="casters">When given, each lit bone is also handed to the sun's shadow pass as a moving caster.</param>
    public void Collect(RenderScene scene, Camera camera, DrawBatches batches, FrustumCull cull, CachedShadows? casters = null)
    {
        foreach (var rig in scene.Rigs)
        {
            if (!camera.DrawsLayer(rig.gameObject.layer)) continue;
            var colors = rig.GetComponent<RigColors>() ?? rig.GetComponentInParent<RigColors>();
            if (colors is { visible: false }) continue;
            var root = rig.transform.position;
            var height = rig.proportions.height * rig.transform.lossyScale.Y;
            if (!cull.Sphere(root + new Vector3(0, height * 0.5f, 0), height * 0.75f)) continue;
            foreach (var b in Prepare(rig).Bones)
            {
                if (!b.Bone.gameObject.activeInHierarchy) continue;
                var color = colors?.ColorOf(b.Slot) ?? RigColors.DefaultOf(b.Slot);
                var unlit = b.Slot == BoneColorSlot.Eyes;
                var world = b.Local * b.Bone.transform.localToWorldMatrix;
                batches.Add(b.MeshId, color, unlit, world);
                if (!unlit && color.a >= DrawBatches.OpaqueAlpha) casters?.ReportMoving(b.MeshId, world);
            }
            if (colors?.castShadows ?? true) batches.AddBlob(root, rig.proportions.height * 0.24f, rig.transform.lossyScale);
        }
    }

    // A bare head gets a dome of hair over its top and back, so the face keeps its front.
    private static PreparedBone Hair(Bone head, int sphereMesh)
    {
        var s = head.size;
        var place = Matrix4x4.CreateScale(s.X * 1.06f, s.Y * 0.7f, s.Z * 1.04f) * Matrix4x4.CreateTranslation(head.center + new Vector3(0f, s.Y * 0.2f, -s.Z * 0.05f));
        return new PreparedBone(head, sphereMesh, place, BoneColorSlot.Hair);
    }

    private PreparedRig Prepare(HumanoidRig rig)
    {
        if (prepared.TryGetValue(rig, out var ready)) return ready;
        var list = new List<PreparedBone>();
        foreach (var bone in rig.GetComponentsInChildren<Bone>(includeInactive: true))
        {
            if (bone.shape == BoneShape.None || bone.GetComponent<ModelRenderer>() != null) continue;
            var part = new ModelPart
            {
                Shape = bone.shape switch
                {
                    BoneShape.Capsule => PrimitiveShape.Capsule,
                    BoneShape.Sphere => PrimitiveShape.Sphere,
                    _ => PrimitiveShape.RoundedBox,
                },
                Size = bone.size,
                Rounding = 0.35f,
                Color = EngineColor.white,
            };
            var (meshId, scale) = meshes.For(part);
            list.Add(new PreparedBone(bone, meshId, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(bone.center), bone.colorSlot));
            if (bone.bone == HumanBone.Head) list.Add(Hair(bone, meshId));
        }
        ready = new PreparedRig([.. list]);
        prepared.Add(rig, ready);
        return ready;
    }
}
