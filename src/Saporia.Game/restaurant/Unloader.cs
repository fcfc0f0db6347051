using System.Collections;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Economy;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Hired help that carries raw boxes from the trucks' piles into the cookers: it loads at the fullest pile until
/// it can carry no more, then empties its load into the emptiest working cooker.
/// </summary>
public class Unloader : StaffMember, IPricedStation
{
    public const float Reach = 0.25f;
    /// <summary>Inputs holding this many boxes or more are not considered.</summary>
    public const int CrowdedInput = 100;
    private const float FirstChoiceDelay = 0.25f;
    private const float PollInterval = 0.25f;

    public StationKind PriceKind => StationKind.Unloader;

    public List<Cooker> cookers = [];
    public List<Truck> trucks = [];
    public Cooker? targetCooker;

    private Routine? waitRoutine;

    protected override void OnEnable()
    {
        Setup();
        Invoke(GoToTruck, FirstChoiceDelay);
    }

    protected override void Start() => Setup();

    public override void Setup()
    {
        base.Setup();
        var level = Level.CurrentLevel;
        cookers = level?.GetCookers() ?? [];
        trucks = level?.GetTrucks() ?? [];
    }

    protected override void Update()
    {
        var stack = Carried;
        if (stack != null && DistanceToTarget < Reach)
        {
            if (targetType == 1 && stack.IsFull()) GoToCooker();
            else if (targetType == 0 && stack.Count == 0) GoToTruck();
            else if (targetType == 0 && targetCooker != null && (InputFull(targetCooker) || !targetCooker.IsActive())) GoToCooker();
        }
        CheckUpgradeAndSpeedUp();
    }

    public void GoToTruck()
    {
        targetType = 1;
        Truck? best = null;
        var most = -1;
        foreach (var truck in trucks)
        {
            if (truck == null || !truck.gameObject.activeInHierarchy) continue;
            var boxes = truck.unloadedRawStack?.Count ?? 0;
            if (boxes <= most) continue;
            best = truck;
            most = boxes;
        }
        // With every pile empty the first truck is as good as any.
        if (most <= 0 && trucks.Count > 0) best = trucks[0];
        if (best == null || !IsOnNavMesh) return;
        var spot = best.unloaderTarget ?? best.unloadedRawStack?.transform ?? best.transform;
        UpdateTarget(spot.position);
    }

    public void GoToCooker()
    {
        targetType = 0;
        if (cookers.Count == 0) return;
        if (!cookers.Exists(IsWorking))
        {
            StopCoroutine(waitRoutine);
            waitRoutine = StartCoroutine(WaitForActiveCooker());
            return;
        }
        var choice = EmptiestInput() ?? cookers[0];
        targetCooker = choice;
        UpdateTarget(UnloaderSpot(choice).position);
    }

    /// <summary>Going once round the list from a random place, the working cooker with the fewest boxes waiting.</summary>
    private Cooker? EmptiestInput()
    {
        var start = Random.Range(0, cookers.Count);
        Cooker? best = null;
        var fewest = CrowdedInput;
        for (var n = 0; n < cookers.Count; n++)
        {
            var cooker = cookers[(start + n) % cookers.Count];
            if (!IsWorking(cooker)) continue;
            var waiting = cooker.rawStack?.Count ?? 0;
            if (waiting >= fewest) continue;
            best = cooker;
            fewest = waiting;
        }
        return best;
    }

    public IEnumerator WaitForActiveCooker()
    {
        while (!cookers.Exists(IsWorking)) yield return new WaitForSeconds(PollInterval);
        waitRoutine = null;
        GoToCooker();
    }

    private static bool IsWorking(Cooker cooker) => cooker != null && cooker.IsAlive && cooker.IsActive();

    private static bool InputFull(Cooker cooker) => cooker.rawStack != null && cooker.rawStack.IsFull();

    /// <summary>The cooker's "UnloaderTarget", or its input pile where a station has none.</summary>
    private static Transform UnloaderSpot(Cooker cooker) =>
        cooker.transform.Find("UnloaderTarget") ?? cooker.rawStack?.transform ?? cooker.transform;
}
