using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Services;

/// <summary>
/// Turns the camera root to something for a moment and back: the follower chases the target at
/// 1 − <see cref="moveSpeed"/> seconds of smoothing, then returns to where it was following before, at
/// 1 − <see cref="moveBackSpeed"/>, and takes its own smoothing back once it is there. A view asked while another
/// runs keeps the first place to return to, so overlapping views (a VIP, then the exit) still end on the player.
/// </summary>
public sealed class ViewTarget : Component, IViewTarget
{
    /// <summary>How near (horizontally) the camera must come back before its own smoothing returns.</summary>
    public const float ArrivedDistance = 0.1f;

    public SmoothFollower? smoothPosition;
    public Transform? startTarget;
    public float startSmoothDampTime;
    public float moveSpeed = 0.4f;
    public float moveBackSpeed = 0.5f;

    private DelayedCall? pendingReturn;
    private Routine? comingBack;

    /// <summary>A view (or the way back from one) is under way.</summary>
    public bool IsViewing { get; private set; }

    protected override void Awake() => smoothPosition ??= GetComponent<SmoothFollower>();

    protected override void OnEnable() => World.SetService<IViewTarget>(this);

    protected override void OnDisable()
    {
        if (ReferenceEquals(World.GetService<IViewTarget>(), this)) World.RemoveService<IViewTarget>();
    }

    public void View(Transform target, float viewTime)
    {
        if (smoothPosition == null) return;
        if (!IsViewing)
        {
            startTarget = smoothPosition.target;
            startSmoothDampTime = smoothPosition.smoothDampTime;
            IsViewing = true;
        }
        pendingReturn?.Cancel();
        StopCoroutine(comingBack);
        smoothPosition.target = target;
        smoothPosition.smoothDampTime = 1f - moveSpeed;
        pendingReturn = Invoke(MoveBack, viewTime);
    }

    private void MoveBack()
    {
        pendingReturn = null;
        if (smoothPosition == null || startTarget == null || startTarget.gameObject.IsDestroyed)
        {
            IsViewing = false;
            return;
        }
        smoothPosition.target = startTarget;
        smoothPosition.smoothDampTime = 1f - moveBackSpeed;
        comingBack = StartCoroutine(ComeBackRoutine(smoothPosition, startTarget));
    }

    private IEnumerator ComeBackRoutine(SmoothFollower follower, Transform home)
    {
        while (!home.gameObject.IsDestroyed && HorizontalDistance(follower.transform.position - follower.offset, home.position) > ArrivedDistance)
            yield return null;
        follower.smoothDampTime = startSmoothDampTime;
        IsViewing = false;
        comingBack = null;
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
