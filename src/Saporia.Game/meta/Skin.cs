using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Meta;

/// <summary>
/// The root of a character model: its animator, accessories and the bones the skin swap and the carried stack use.
/// The locomotion and emote operations set the animator's integer "State" and its playback speed together.
/// </summary>
public sealed partial class Skin : Component
{
    private static readonly int StateId = Animator.StringToHash(HumanoidController.State);

    public Animator? animator;
    public GameObject? leftRollerSkate;
    public GameObject? rightRollerSkate;
    public GameObject? magnet;
    /// <summary>Sprite name that stands for the skin in 2D.</summary>
    public string Icon = "";
    /// <summary>Where the bottom of the carried stack sits, in front of the hands.</summary>
    public Transform? stackAnchor;
    public int rollerSkateLevel;

    private HumanoidRig? rig;
    private float dim = 1f;

    /// <summary>The "State" last set through this skin, −1 before any.</summary>
    public int State { get; private set; } = -1;
    public float PlaybackSpeed { get; private set; } = 1f;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>(includeInactive: true);
        rig = GetComponentInChildren<HumanoidRig>(includeInactive: true);
    }

    public void Idle() => SetState(HumanoidController.Idle, 1f);
    public void Walk(float speed) => SetState(HumanoidController.Walk, speed * 0.55f);
    public void Run(float speed) => SetState(HumanoidController.Run, speed);
    public void Skate(float speed) => SetState(HumanoidController.Skate, speed);
    public void Celebrate(int index) => SetState(10 + Mod10(index), 1f);
    public void Defeat(int index) => SetState(20 + Mod10(index), 1f);

    private static int Mod10(int i) => ((i % 10) + 10) % 10;

    private void SetState(int state, float speed)
    {
        State = state;
        PlaybackSpeed = speed;
        if (animator == null) return;
        animator.SetInteger(StateId, state);
        animator.speed = speed;
    }

    public Animator? GetAnimator() => animator;
    public void EnableAnimator() { if (animator != null) animator.enabled = true; }
    public void DisableAnimator() { if (animator != null) animator.enabled = false; }

    public Transform? GetBone(HumanBone bone) => rig == null || bone == HumanBone.None ? null : rig[bone];
    public Transform? GetHips() => GetBone(HumanBone.Hips);
    public Transform? GetHead() => GetBone(HumanBone.Head);
    public Transform? GetChest() => GetHead()?.parent?.parent;

    public void EnableRollerSkates() => ShowSkates(true);
    public void DisableRollerSkates() => ShowSkates(false);
    public void SetRollerSkateLevel(int level)
    {
        rollerSkateLevel = level;
        leftRollerSkate?.GetComponent<RollerSkate>()?.SetLevel(level);
        rightRollerSkate?.GetComponent<RollerSkate>()?.SetLevel(level);
    }
    public void EnableMagnet() => magnet?.SetActive(true);
    public void DisableMagnet() => magnet?.SetActive(false);

    private void ShowSkates(bool show)
    {
        leftRollerSkate?.SetActive(show);
        rightRollerSkate?.SetActive(show);
    }

    /// <summary>Darkens every part of the model by <paramref name="amount"/> (locked emotes in the shop).</summary>
    public void DimAllMaterials(float amount)
    {
        dim *= amount;
        var tint = new Color(dim, dim, dim);
        foreach (var r in GetComponentsInChildren<ModelRenderer>(includeInactive: true)) r.tint = tint;
    }

    /// <summary>The bones' local rotations, bone by bone, to carry a pose over to another skin.</summary>
    public Quaternion[] CaptureBoneRotations()
    {
        var rotations = new Quaternion[HumanBones.Count];
        for (var i = 0; i < rotations.Length; i++) rotations[i] = GetBone((HumanBone)i)?.localRotation ?? Quaternion.Identity;
        return rotations;
    }

    public void ApplyBoneRotations(Quaternion[] rotations)
    {
        for (var i = 0; i < rotations.Length && i < HumanBones.Count; i++)
        {
            var bone = GetBone((HumanBone)i);
            if (bone != null) bone.localRotation = rotations[i];
        }
    }
}
