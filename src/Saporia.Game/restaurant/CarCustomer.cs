using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;

namespace Saporia.Game.Restaurant;

/// <summary>A drive-through car: it drives to the window at the middle of its road, waits there, and drives off to the end.</summary>
public class CarCustomer : Component
{
    public enum State
    {
        DrivingToWindow = 0,
        AtWindow = 1,
        DrivingAway = 2,
    }

    /// <summary>The window stands half-way along the road.</summary>
    public const float WindowProgress = 0.5f;
    /// <summary>Near the road's end the car is out of sight and goes.</summary>
    public const float GoneProgress = 0.95f;
    private const float ShakeFrequency = 70f;

    [NonCopied] public State state;
    public SplineFollower? splineFollower;
    public List<Transform> wheels = [];
    public Transform? carBody;
    public float shakeAmount = 0.03f;

    protected override void Awake() => splineFollower ??= GetComponent<SplineFollower>();

    public void DriveToWindow()
    {
        state = State.DrivingToWindow;
        splineFollower?.Resume();
    }

    public void WaitAtWindow()
    {
        state = State.AtWindow;
        splineFollower?.Stop();
    }

    public void DriveAway()
    {
        state = State.DrivingAway;
        splineFollower?.Advance(1f);
        splineFollower?.Resume();
    }

    protected override void Update()
    {
        switch (state)
        {
            case State.DrivingToWindow:
                MoveWheels();
                Shake(1f);
                if (Progress > WindowProgress) WaitAtWindow();
                break;
            case State.AtWindow:
                Shake(0.5f);
                break;
            case State.DrivingAway:
                MoveWheels();
                Shake(1f);
                if (Progress > GoneProgress) World.Destroy(gameObject);
                break;
        }
    }

    private float Progress => splineFollower?.Progress ?? 1f;

    /// <summary>The wheels roll about their axles in step with the car's speed.</summary>
    public void MoveWheels()
    {
        var degrees = 2f * (splineFollower?.speed ?? 0f) * Time.deltaTime * 60f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);
        foreach (var wheel in wheels)
            if (wheel != null) wheel.localRotation *= turn;
    }

    /// <summary>The body bobs on its springs; <paramref name="scale"/> 1 while driving, less while idling.</summary>
    public void Shake(float scale)
    {
        if (carBody != null) carBody.localPosition = Vector3.UnitY * (scale * shakeAmount * MathF.Cos(ShakeFrequency * Time.time));
    }
}
