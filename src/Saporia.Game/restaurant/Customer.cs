/*
 * Runs one guest as a state machine that Update steps each frame. AssignTable starts the walk, and
 * AtTable ends it, either on arrival or when WatchWalk gives up. Feed moves the guest to Eating
 * and FinishEating returns it to AtTable once eatTimer runs out. Leave starts the way home and
 * sets goneAt, after which GoneHome hands the guest to the manager or destroys it. While seated
 * the guest has its agent off and its obstacle on; leaving reverses both.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Particles;
using Saporia.Engine.Physics;
using Saporia.Engine.Tweening;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>
/// A guest: waits in the queue, walks to its seat, eats each item it is fed for a few seconds facing the table,
/// walks home when the table pays and is gone 6 seconds later. A VIP at the VIP table grows fatter as it eats.
/// </summary>
public partial class Customer : Component
{
    public enum State { Waiting = 0, Walking = 1, AtTable = 2, Leaving = 3, Eating = 4 }

    /// <summary>
    /// The largest turn in degrees for one Update, whatever the frame's length.
    /// </summary>
    public const float TurnStep = 5f;
    public const float LeaveDelay = 0.1f;
    public const float RemoveAfter = 6f;
    public const float VIPEatTime = 3f;
    public const float ArriveNear = 1.2f;

    [NonCopied] public State state = State.Waiting;
    public NavAgent? agent;
    [NonCopied] public Table? table;
    public float eatTime = 3f;
    [NonCopied] public float eatTimer;
    [NonCopied] public StackItem? currFood;
    [NonCopied] public Transform? lookAt;
    public HumanoidAnimationControl? humanoidAnimationControl;
    public ParticleEmitter? eatingParticles;
    public Rigidbody? rb;
    /// <summary>
    /// Where the guest first stood, or where ComeBack last put it; WalkHome returns here.
    /// </summary>
    [NonCopied] public Vector3 startPos;
    [NonCopied] public Vector3 destPos;
    public AnimationCurve fatCurve = AnimationCurve.EaseInOut();
    [NonCopied] public float endWeight;
    public float distAtTable = 0.3f;
    public bool IsVIP;
    public GameObject? VIPWaitingTimer;

    private NavObstacle? obstacle;
    /// <summary>
    /// The Time.time at which a leaving guest is removed, set by Leave.
    /// </summary>
    [NonCopied] private float goneAt;

    protected override void Awake()
    {
        VIPWaitingTimer?.SetActive(false);
        agent ??= GetComponent<NavAgent>();
        obstacle = GetComponent<NavObstacle>();
        if (obstacle != null) obstacle.enabled = false;
        rb ??= GetComponent<Rigidbody>();
        humanoidAnimationControl ??= GetComponent<HumanoidAnimationControl>();
        body ??= humanoidAnimationControl?.skin?.transform;
        if (agent != null) agent.avoidancePriority = Random.Range(1, 40);
    }

    protected override void Start() => startPos = transform.position;

    protected override void Update()
    {
        switch (state)
        {
            case State.Walking:
                if (Vector3.Distance(destPos, transform.position) < distAtTable || StoppedShortOfSeat()) AtTable();
                else WatchWalk();
                break;
            case State.AtTable:
                TurnToLookAt();
                break;
            case State.Eating:
                eatTimer -= Time.deltaTime;
                if (eatTimer <= 0f) FinishEating();
                TurnToLookAt();
                break;
            case State.Leaving:
                if (Time.time >= goneAt) GoneHome();
                break;
        }
    }

    public void LookAt(Transform? target) => lookAt = target;

    // The walkable area is a grid: a seat beside a table can lie just off it, and the walker then stops close by.
    private bool StoppedShortOfSeat()
    {
        // A squared speed of 0.01 is 0.1 units a second; anything faster still counts as walking,
        // so a guest passing near its seat is not seated early.
        if (agent == null || !agent.enabled || agent.velocity.LengthSquared() > 0.01f) return false;
        var flat = (destPos - transform.position) with { Y = 0f };
        return flat.Length() < ArriveNear && agent.remainingDistance < ArriveNear;
    }

    public void AssignTable(Table newTable, Vector3 position)
    {
        table = newTable;
        agent?.SetDestination(position);
        destPos = position;
        // The watch is reset with each new seat, so time stalled on an earlier walk does not count
        // towards giving up on this one.
        state = State.Walking;
        StartWatchingWalk();
    }

    public void AtTable()
    {
        state = State.AtTable;
        // The agent goes off before the obstacle comes on, so the seated guest stops steering and
        // instead stands in the navigation as something to walk round.
        if (agent != null) agent.enabled = false;
        if (obstacle != null) obstacle.enabled = true;
        if (rb != null) rb.isKinematic = true;
        if (table == null) return;
        if (Level.CurrentLevel?.PrepareLevel == true)
        {
            // While a level is being prepared the guest skips the meal: it is already Leaving when
            // the table pays, and the table is not told of its arrival.
            Leave();
            table.Pay();
            return;
        }
        table.ReportCustomerAtTable();
    }

    /// <summary>Takes one item from the table and eats it; a customer still walking eats on the way.</summary>
    public void Feed(StackItem food)
    {
        currFood = food;
        state = State.Eating;
        eatTimer = IsVIP && ABTestManager.TestingNewVIP ? VIPEatTime : eatTime;
        // A tween still moving the item would pull against the slide to the table below.
        World.Tweens.Kill(food.transform);
        if (table != null)
        {
            var centre = table.transform.position;
            var toMe = (transform.position - centre) with { Y = 0f };
            // A guest standing on the table's centre gives no direction to normalise, so the food
            // then goes to the middle. Otherwise it lies 0.7 from the centre on the guest's side:
            // for a guest 2 units along +X, at X 0.7 and 1.1 up.
            if (toMe.LengthSquared() > 1e-6f) toMe = Vector3.Normalize(toMe);
            food.transform.SlideTo(centre + toMe * 0.7f + Vector3.UnitY * 1.1f, 0.1f);
            lookAt = table.transform;
        }
        // Food eaten in half a second or less gets no animation.
        if (eatTimer > 0.5f) Invoke(static c => c.StartEatAnim(), this, 0.1f);
        // The exact type is compared, so a class derived from TableVIP would not fatten its
        // guests.
        if (table != null && table.GetType() == typeof(TableVIP)) Invoke(static c => c.AddWeight(), this, 1f);
    }

    public void StartEatAnim()
    {
        humanoidAnimationControl?.Eat();
        eatingParticles?.Play();
    }

    public void StopEatAnim()
    {
        humanoidAnimationControl?.StopUpperBodyAction();
        eatingParticles?.Stop();
    }

    public void FinishEating()
    {
        state = State.AtTable;
        StopEatAnim();
        // The item goes back to the recycler for reuse, so the reference is dropped straight
        // after.
        if (currFood != null) ItemRecycler.Of(World).Give(currFood.gameObject);
        currFood = null;
    }

    public void Leave()
    {
        state = State.Leaving;
        if (obstacle != null) obstacle.enabled = false;
        // The obstacle is already off when WalkHome switches the agent on 0.1 seconds later. The 6
        // seconds until removal count from this call, so they include that delay.
        Invoke(static c => c.WalkHome(), this, LeaveDelay);
        goneAt = Time.time + RemoveAfter;
    }

    // Out of sight: the manager keeps the guest for a later arrival, or it is removed.
    private void GoneHome()
    {
        // A true result means the manager has kept the guest, which must then not be destroyed.
        if (CustomerManager.Instance is { } manager && manager.TakeBack(this)) return;
        World.Destroy(gameObject);
    }

    private void WalkHome()
    {
        if (agent == null) return;
        agent.enabled = true;
        agent.SetDestination(startPos);
    }

    /// <summary>The top of the head, for bubbles and the VIP's food.</summary>
    public Vector3 HeadPosition()
    {
        var head = humanoidAnimationControl?.skin?.GetHead();
        // Without a head to measure from, a point 2 units above the guest's position is used.
        return head != null ? head.position + Vector3.UnitY * 0.4f : transform.position + Vector3.UnitY * 2f;
    }

    private void TurnToLookAt()
    {
        if (lookAt == null || lookAt.gameObject.IsDestroyed) return;
        var to = (lookAt.position - transform.position) with { Y = 0f };
        // With the target straight above or below there is no heading to turn to.
        if (to.LengthSquared() < 1e-6f) return;
        var targetYaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var yaw = transform.eulerAngles.Y;
        // Wraps the difference into -180 to 180 so the guest turns the short way round. From yaw
        // 350 to 10 the raw difference is -340, which becomes 200 and then 20; the clamp lets 5 of
        // that through, giving 355.
        var delta = ((targetYaw - yaw) % 360f + 540f) % 360f - 180f;
        transform.rotation = Engine.Core.MathUtil.FromEuler(0f, yaw + Math.Clamp(delta, -TurnStep, TurnStep), 0f);
    }
}
