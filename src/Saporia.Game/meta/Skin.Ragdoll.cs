using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>
/// The skin's physical bones (every rigid body under it on the "PlayerBones" layer) and its looks: colours,
/// dimming and the outline. A skin without bodies takes the bone operations as doing nothing.
/// </summary>
public sealed partial class Skin
{
    /// <summary>Whether the shop draws the skin's outline; previews in the shop hide it.</summary>
    public bool outlineShown = true;
    public bool continuousCollisions;

    public List<Rigidbody> GetBones()
    {
        return GetComponentsInChildren<Rigidbody>(includeInactive: true).FindAll(b => b.gameObject.layer == GameLayers.PlayerBones);
    }

    public void SetKinematic(bool kinematic) { foreach (var b in GetBones()) b.isKinematic = kinematic; }
    public void SetDrag(float drag) { foreach (var b in GetBones()) b.drag = drag; }
    public void AddForce(Vector3 impulse) { foreach (var b in GetBones()) b.AddForce(impulse, ForceMode.Impulse); }
    public void SetVelocities(Vector3 velocity) { foreach (var b in GetBones()) b.velocity = velocity; }
    public void SetDiscreteCollisions() => continuousCollisions = false;
    public void SetContinuosCollisions() => continuousCollisions = true;

    public void ResetVelocities()
    {
        foreach (var b in GetBones())
        {
            b.velocity = Vector3.Zero;
            b.angularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The upper body flops on a standing base: animator off, bones loose, hips and legs held.</summary>
    public void SetBobble()
    {
        DisableAnimator();
        SetKinematic(false);
        foreach (var bone in new[] { Engine.Animation.HumanBone.Hips, Engine.Animation.HumanBone.UpperLegL, Engine.Animation.HumanBone.UpperLegR, Engine.Animation.HumanBone.LowerLegL, Engine.Animation.HumanBone.LowerLegR })
            if (GetBone(bone)?.gameObject.GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
    }

    /// <summary>Paints every part of the model in one colour (a silhouette).</summary>
    public void SetAllMaterials(Color color)
    {
        foreach (var r in GetComponentsInChildren<ModelRenderer>(includeInactive: true))
            for (var slot = 0; slot < Math.Max(1, r.colors.Count); slot++) r.SetColor(slot, color);
    }

    public void HideOutline() => outlineShown = false;
}
