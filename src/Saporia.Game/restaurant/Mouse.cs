/*
 * Drives a mouse through its round of hiding, walking to a cooker, eating and running home, which
 * a cheese trap can interrupt. A timed search calls LookForFood, which picks a destination and
 * hands it to the NavAgent; Update watches for arrival and leads on to the next state. The
 * coroutines, Update and the trigger all go by mouseStat, and changing it ends the walking and
 * eating loops. Search, walk and meal each have a Routine handle, stopped before a new one
 * replaces it.
 */
using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>
/// A mouse living in a wall hole: every few seconds it looks for a cooker with cooked food waiting, scurries there
/// and nibbles the food away one item at a time, then runs home. The character scares it home by touching it; a
/// cheese trap lures every mouse to it and keeps them there until the trap is gone.
/// </summary>
public partial class Mouse : Component
{
    public enum MouseStat
    {
        Hiding = 0,
        LookingForFood = 1,
        RunningBack = 2,
        Eating = 3,
        /// <summary>Caught by the trap, or on the way to it.</summary>
        Trapped = 4,
    }

    /// <summary>Close enough to the destination to count as there.</summary>
    private const float Arrived = 0.1f;
    /// <summary>How far around the trap the mice gather.</summary>
    private const float TrapSpread = 1.2f;
    /// <summary>Mice give way to everybody, so their wide berth never shoves guests and staff about.</summary>
    private const int MousePriority = 99;

    public bool realisticMouse = true;
    public float normalSpeed = 3f;
    public float runAwaySpeed = 6f;
    public float startDelay = 4f;
    public float lookForFoodCycle = 6f;
    public float eatingSpeed = 1f;
    /// <summary>
    /// Avoidance radius for the run home; on the way to a trap LookForFood shrinks it to 0.01, so
    /// mice can crowd together there.
    /// </summary>
    public float agentRadius = 5f;
    public GameObject? mouseMesh;
    public GameObject? cheeseFX;
    public GameObject? mouseInteractionFX;
    public Transform? holePosition;
    [NonCopied] public List<Cooker> cookers = [];
    [NonCopied] public List<Cooker> readyCookers = [];
    [NonCopied] public Cooker? targetCooker;
    /// <summary>
    /// Infinitely far away until UpdateTarget is first called, so a mouse without a destination is
    /// not taken for one that has arrived.
    /// </summary>
    [NonCopied] public Vector3 target = new(float.NegativeInfinity);
    [NonCopied] public Vector3 originalMouseRotation;
    [NonCopied] public NavAgent? agent;
    [NonCopied] public float agentOridinalRadius;
    [NonCopied] public float elapsedTime;
    [NonCopied] public MouseStat mouseStat;

    private bool isSetUp;
    private Routine? search;
    private Routine? walking;
    private Routine? eating;

    private static ICheeseTrapSpawner? Traps(World world) => world.GetService<ICheeseTrapSpawner>();

    private bool TrapAvailable => Traps(World)?.isCheeseTrapAvailable() == true;

    protected override void OnEnable()
    {
        Setup();
        RestartSearch(startDelay);
    }

    protected override void Start()
    {
        Setup();
        Hide();
    }

    public void Setup()
    {
        agent ??= GetComponent<NavAgent>();
        // Read again on every call, while the values below the guard are recorded once, before a
        // trap or a flight changes the agent's radius. Without a level the list is empty and no
        // cooker is found.
        cookers = Level.CurrentLevel?.cookers ?? [];
        if (isSetUp) return;
        isSetUp = true;
        if (agent != null)
        {
            agentOridinalRadius = agent.radius;
            agent.avoidancePriority = MousePriority;
        }
        originalMouseRotation = (mouseMesh?.transform ?? transform).localEulerAngles;
    }

    /// <summary>
    /// Only the mesh is switched off, so Update and the search keep running. Reached has no case
    /// for Hiding, so a mouse sitting at home does not restart its search every frame.
    /// </summary>
    public void Hide()
    {
        mouseStat = MouseStat.Hiding;
        mouseMesh?.SetActive(false);
        mouseInteractionFX?.SetActive(false);
        // A cycle of 6 gives a wait of 5 seconds; RestartSearch raises a negative result to 0.
        RestartSearch(lookForFoodCycle - 1f);
    }

    public void UnHide()
    {
        mouseStat = TrapAvailable ? MouseStat.Trapped : MouseStat.LookingForFood;
        if (mouseMesh != null)
        {
            mouseMesh.transform.localEulerAngles = originalMouseRotation;
            mouseMesh.SetActive(true);
        }
    }

    private void RestartSearch(float firstDelay)
    {
        StopCoroutine(search);
        search = StartCoroutine(SearchRoutine(MathF.Max(0f, firstDelay)));
    }

    private void CancelSearch()
    {
        StopCoroutine(search);
        search = null;
    }

    private IEnumerator SearchRoutine(float firstDelay)
    {
        yield return new WaitForSeconds(firstDelay);
        while (true)
        {
            // With no trap laid, LookForFood cancels this very routine whether or not it finds
            // food, and Hide starts it anew once the mouse is home.
            LookForFood();
            yield return new WaitForSeconds(MathF.Max(0.1f, lookForFoodCycle));
        }
    }

    public void LookForFood()
    {
        // A normalSpeed of 3 gives an acceleration of 2, so full pace takes 1.5 seconds.
        SetPace(normalSpeed, normalSpeed / 1.5f);
        if (TrapAvailable && mouseStat != MouseStat.Trapped)
        {
            // Each mouse draws its own spot, up to 1.2 either way on X and Z, so they do not all
            // make for one point.
            var spot = Traps(World)!.getCheeseTrap() + new Vector3(Random.Range(-TrapSpread, TrapSpread), 0f, Random.Range(-TrapSpread, TrapSpread));
            if (mouseMesh != null && !mouseMesh.activeSelf) UnHide();
            // On its way to the trap the mouse counts as caught, so it plans this walk once, not every frame.
            mouseStat = MouseStat.Trapped;
            StopCoroutine(walking);
            StopCoroutine(eating);
            if (agent != null) agent.radius = 0.01f;
            UpdateTarget(spot);
            return;
        }
        targetCooker = getCooker();
        readyCookers.Clear();
        if (targetCooker?.cookedStack is not { Count: > 0 } food)
        {
            RunBackToHole();
            return;
        }
        UnHide();
        CancelSearch();
        // The mouse stops 1.2 short of the food on the world's Z axis, whichever way the cooker is
        // turned, and up to 1 to either side.
        UpdateTarget(food.transform.position - new Vector3(Random.Range(-1f, 1f), 0f, 1.2f));
        if (realisticMouse)
        {
            StopCoroutine(walking);
            walking = StartCoroutine(realisticMouseMovement());
        }
    }

    /// <summary>One of the level's cookers with cooked food waiting, or none.</summary>
    public Cooker? getCooker()
    {
        readyCookers.Clear();
        foreach (var cooker in cookers)
            if (cooker != null && cooker.cookedStack is { Count: > 0 }) readyCookers.Add(cooker);
        return readyCookers.Count == 0 ? null : Random.Pick(readyCookers);
    }

    public void UpdateTarget(Vector3 position)
    {
        target = position with { Y = 0f };
        if (agent != null)
        {
            // A walk cut off during one of its pauses leaves the agent stopped, and it would then
            // ignore the new destination.
            agent.isStopped = false;
            agent.SetDestination(target);
        }
    }

    public IEnumerator realisticMouseMovement()
    {
        while (mouseStat == MouseStat.LookingForFood)
        {
            yield return new WaitForSeconds(Random.Range(0.5f, 0.8f));
            // The state may have changed during the wait, and stopping the agent now would halt a
            // mouse that is already on another errand.
            if (mouseStat != MouseStat.LookingForFood) break;
            if (agent != null) agent.isStopped = true;
            yield return new WaitForSeconds(Random.Range(0.2f, 0.5f));
            if (agent != null) agent.isStopped = false;
        }
        if (agent != null) agent.isStopped = false;
    }

    public void RunBackToHole()
    {
        // A mouse that found no food while hidden never came out, so it shows no effect; otherwise
        // the effect stays on until Hide.
        if (mouseStat != MouseStat.Hiding) mouseInteractionFX?.SetActive(true);
        mouseStat = MouseStat.RunningBack;
        cheeseFX?.SetActive(false);
        SetPace(runAwaySpeed, runAwaySpeed);
        if (agent != null) agent.radius = agentRadius;
        CancelSearch();
        StopCoroutine(walking);
        if (agent != null) agent.isStopped = false;
        // Without a hole the mouse is sent to where it stands, so it arrives at once and hides
        // there.
        UpdateTarget(holePosition != null ? holePosition.position : transform.position);
    }

    public void Trapped()
    {
        mouseStat = MouseStat.Trapped;
        cheeseFX?.SetActive(true);
        // Reached calls this each frame at the trap; cancelling the search keeps its timer from
        // sending the mouse off to a cooker.
        CancelSearch();
    }

    private void SetPace(float speed, float acceleration)
    {
        if (agent == null) return;
        agent.speed = speed;
        agent.acceleration = acceleration;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A touch neither frees a trapped mouse nor disturbs a hidden one, whose trigger stays
        // active while its mesh is off.
        if (mouseStat is MouseStat.Trapped or MouseStat.Hiding) return;
        // The tag may sit on the rigidbody's object or on the touching collider's own, so both are
        // checked.
        var body = other.attachedRigidbody?.gameObject ?? other.gameObject;
        if (!body.CompareTag(Coin.PlayerTag) && !other.gameObject.CompareTag(Coin.PlayerTag)) return;
        StopCoroutine(walking);
        StopCoroutine(eating);
        RunBackToHole();
    }
}
