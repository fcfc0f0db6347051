using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;

namespace Saporia.Demo;

/// <summary>Picks the character's idle, walk or run state from how fast it actually moved this frame.</summary>
public sealed class DemoGait : Component
{
    public float walkSpeed = 0.3f;
    public float runSpeed = 3.2f;
    /// <summary>Smoothing of the measured speed, so one short frame does not flip the state.</summary>
    public float smoothing = 12f;

    private static readonly int StateId = Animator.StringToHash(HumanoidController.State);
    private Animator? animator;
    private Vector3 last;
    private float speed;

    public float MeasuredSpeed => speed;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        last = transform.position;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f || animator == null) return;
        var step = transform.position - last;
        step.Y = 0f;
        last = transform.position;
        speed += (step.Length() / dt - speed) * MathF.Min(1f, smoothing * dt);
        var state = speed >= runSpeed ? HumanoidController.Run : speed >= walkSpeed ? HumanoidController.Walk : HumanoidController.Idle;
        animator.SetInteger(StateId, state);
    }
}
