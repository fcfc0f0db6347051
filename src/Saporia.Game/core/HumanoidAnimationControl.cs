using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Game.Meta;

namespace Saporia.Game.Core;

/// <summary>
/// Drives a walking character's skin: idle, walk, run or skate from the measured horizontal speed, and the
/// upper-body actions (holding a stack, eating) on the action layer, blended in and out over <see cref="BlendTime"/>.
/// </summary>
public sealed class HumanoidAnimationControl : Component
{
    public const float BlendTime = 0.3f;
    /// <summary>Below this smoothed speed the character stands still.</summary>
    public const float WalkThreshold = 0.1f;

    public float runVelocityThreshold = 6f;
    public float skateVelocityThreshold = 2f;
    public float averageVelWeight = 0.5f;
    public Vector3 lastPos;
    public Vector3 averageVel;
    public Vector3 averageVel0y;
    public Skin? skin;
    public bool isSkating;

    // A short emote played while standing still; moving ends it.
    private float emoteUntil;
    private int emoteIndex;
    private bool emoteIsDefeat;

    // Layer blends under way, oldest first; stepped in the frame step, so starting one costs no memory.
    private struct Blend
    {
        public float Start;
        public bool ToAction;
    }

    private readonly List<Blend> blends = [];

    /// <summary>The smoothed horizontal speed of the last frame, in units per second.</summary>
    public float Speed => averageVel0y.Length();

    protected override void Awake()
    {
        skin ??= GetComponentInChildren<Skin>();
        // Room for overlapping blends made now, so a guest's first meal does not grow the list.
        if (blends.Capacity < 4) blends.Capacity = 4;
    }

    protected override void OnEnable() => lastPos = transform.position;

    protected override void Update()
    {
        var position = transform.position;
        var dt = Time.deltaTime;
        var v = dt > 0f ? (position - lastPos) / dt : Vector3.Zero;
        averageVel = averageVelWeight * v + (1f - averageVelWeight) * averageVel;
        averageVel0y = averageVel with { Y = 0f };
        var s = averageVel0y.Length();
        if (skin != null)
        {
            if (isSkating && s > skateVelocityThreshold) skin.Skate(s);
            else if (!isSkating && s > runVelocityThreshold) skin.Run(s);
            else if (s > WalkThreshold) skin.Walk(s);
            else if (Time.time < emoteUntil) PoseEmote(skin);
            else skin.Idle();
            if (s > WalkThreshold) emoteUntil = 0f;
        }
        lastPos = position;
        StepBlends();
    }

    /// <summary>Plays celebrate (or defeat) emote <paramref name="index"/> for <paramref name="seconds"/> while the character stands still.</summary>
    public void PlayEmote(int index, bool defeat, float seconds)
    {
        emoteIndex = index;
        emoteIsDefeat = defeat;
        emoteUntil = Time.time + seconds;
    }

    public bool IsEmoting => Time.time < emoteUntil;

    private void PoseEmote(Skin worn)
    {
        if (emoteIsDefeat) worn.Defeat(emoteIndex);
        else worn.Celebrate(emoteIndex);
    }

    /// <summary>Drives <paramref name="newSkin"/> from now on; any layer blend in progress stops where it is.</summary>
    public void SetSkin(Skin? newSkin)
    {
        StopBlends();
        skin = newSkin;
    }

    public void Hold()
    {
        StartBlend(toAction: true);
        skin?.GetAnimator()?.SetTrigger(HumanoidController.Hold);
    }

    public void Eat()
    {
        StartBlend(toAction: true);
        skin?.GetAnimator()?.SetTrigger(HumanoidController.Eat);
    }

    public void StopUpperBodyAction() => StartBlend(toAction: false);

    /// <summary>The carrying pose after the carried count changed: the first item starts holding, the last one gone stops it.</summary>
    public void CarriedCountChanged(int count)
    {
        if (count == 1) Hold();
        else if (count == 0) StopUpperBodyAction();
    }

    /// <summary>Forgets the previous position, so a teleport does not count as movement.</summary>
    public void SetLastPositionToCurrentPosition() => lastPos = transform.position;

    private void StopBlends() => blends.Clear();

    protected override void OnDisable() => blends.Clear();

    private void StartBlend(bool toAction)
    {
        var blend = new Blend { Start = Time.time, ToAction = toAction };
        if (!ApplyBlend(blend)) blends.Add(blend);
    }

    // Two blends may overlap (hold, then put down at once); each writes every frame and the later-ending one wins.
    private void StepBlends()
    {
        var write = 0;
        for (var i = 0; i < blends.Count; i++)
            if (!ApplyBlend(blends[i])) blends[write++] = blends[i];
        blends.RemoveRange(write, blends.Count - write);
    }

    /// <summary>Writes the layer weights of <paramref name="blend"/> now; true once it has reached its end.</summary>
    private bool ApplyBlend(Blend blend)
    {
        var elapsed = Time.time - blend.Start;
        var done = elapsed > BlendTime;
        var t = done ? 1f : elapsed / BlendTime;
        var animator = skin?.GetAnimator();
        animator?.SetLayerWeight(HumanoidController.NormalLayer, blend.ToAction ? 1f - t : t);
        animator?.SetLayerWeight(HumanoidController.ActionLayer, blend.ToAction ? t : 1f - t);
        return done;
    }
}
