/*
 * Swaps the character's model at run time. LoadSkin makes the new copy inactive beside the worn
 * one, carries over facing, hips and bone rotations, then destroys the old copy and records the
 * new one in skin. Awake finds a skin already under the character and Start settles it, so it gets
 * the same bone treatment as a loaded one.
 */
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Game.Models;

namespace Saporia.Game.Meta;

/// <summary>Wears a skin on the character: swaps the model without losing its place or its pose.</summary>
public sealed class SkinLoader : Component
{
    /// <summary>
    /// The bones whose kinematic flags are carried over. The pose does not depend on this list: it
    /// runs over the whole of HumanBones.
    /// </summary>
    private static readonly HumanBone[] PosedBones =
    [
        HumanBone.Head, HumanBone.Hips, HumanBone.UpperLegL, HumanBone.UpperLegR, HumanBone.LowerLegL, HumanBone.LowerLegR,
        HumanBone.UpperArmL, HumanBone.UpperArmR, HumanBone.LowerArmL, HumanBone.LowerArmR,
    ];

    public Skin? skin;

    protected override void Awake() => skin ??= GetComponentInChildren<Skin>();

    /// <summary>Replaces the worn skin with a new copy of skin <paramref name="index"/> and returns it.</summary>
    public Skin LoadSkin(int index)
    {
        var old = skin;
        var parent = old?.transform.parent ?? transform;
        // Without a manager, or when the manager has no such skin, CharacterModels makes the copy.
        var fresh = SkinManager.Instance?.InstantiateSkin(index, parent) ?? CharacterModels.InstantiateSkin(World, index, parent);
        fresh.gameObject.SetActive(false);
        fresh.transform.localPosition = new Vector3(0f, 0f, 0f);
        if (old != null)
        {
            fresh.transform.localRotation = old.transform.localRotation;
            var pose = old.CaptureBoneRotations();
            var hips = old.GetHips();
            old.gameObject.SetActive(false);
            fresh.gameObject.SetActive(true);
            // GetHips answers null until the skin's Awake has found its rig, so the hips are read
            // after activation.
            var newHips = fresh.GetHips();
            if (hips != null && newHips != null)
            {
                newHips.position = hips.position;
                newHips.rotation = hips.rotation;
            }
            fresh.ApplyBoneRotations(pose);
            CopyKinematicFlags(old, fresh);
            // Destroyed last, since the pose, hips and flags are all read from it.
            World.Destroy(old.gameObject);
        }
        else fresh.gameObject.SetActive(true);
        Settle(fresh);
        skin = fresh;
        return fresh;
    }

    protected override void Start()
    {
        if (skin != null) Settle(skin);
    }

    /// <summary>A worn skin's bones stand still and follow the animation.</summary>
    private static void Settle(Skin worn)
    {
        worn.ResetVelocities();
        worn.SetDiscreteCollisions();
        worn.SetKinematic(true);
    }

    /// <summary>
    /// Pairs bodies by HumanBone; a bone or body missing on either side is skipped.
    /// </summary>
    private static void CopyKinematicFlags(Skin from, Skin to)
    {
        foreach (var bone in PosedBones)
        {
            var a = from.GetBone(bone)?.gameObject.GetComponent<Rigidbody>();
            var b = to.GetBone(bone)?.gameObject.GetComponent<Rigidbody>();
            if (a != null && b != null) b.isKinematic = a.isKinematic;
        }
    }
}
