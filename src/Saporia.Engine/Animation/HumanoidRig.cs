using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Animation;

/// <summary>
/// A character's bone tree under a "Rig" object whose origin is between the feet, facing +Z:
/// Hips → Spine → Chest → Head (with "Eye.L"/"Eye.R") and arms; legs hang from the hips.
/// "Hand.L"/"Hand.R" end the arms and are where carried things can hang.
/// </summary>
public sealed class HumanoidRig : Component
{
    public RigProportions proportions = new();
    /// <summary>The bones by <see cref="HumanBone"/>.</summary>
    public Bone[] bones = new Bone[HumanBones.Count];

    public Transform this[HumanBone bone] => bones[(int)bone].transform;
    public Transform leftHand => this[HumanBone.HandL];
    public Transform rightHand => this[HumanBone.HandR];
    public Transform head => this[HumanBone.Head];

    /// <summary>Builds the rig under <paramref name="parent"/> (a live object or a template).</summary>
    public static HumanoidRig Build(Transform parent, RigProportions? proportions = null)
    {
        var p = proportions ?? new RigProportions();
        var world = parent.gameObject.World;
        var rig = new GameObject(world, "Rig", parent).AddComponent<HumanoidRig>(r => r.proportions = p);
        new HumanoidRigBuilder(rig, p).Build();
        return rig;
    }

    protected override void OnEnable() => Rendering.RenderScene.Of(World).Add(this);

    protected override void OnDisable() => Rendering.RenderScene.Of(World).Remove(this);

    internal void Set(HumanBone bone, Bone component) => bones[(int)bone] = component;

    /// <summary>The bone's own object, for parenting props to it.</summary>
    public Bone GetBone(HumanBone bone) => bones[(int)bone];

    public Vector3 HeadTop => head.TransformPoint(new Vector3(0f, proportions.height * proportions.headShare, 0f));
}
