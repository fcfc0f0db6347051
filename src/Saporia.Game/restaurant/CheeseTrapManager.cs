using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Lays the cheese trap for a while (the cheese-trap booster asks for it) and takes it away when the time is up.
/// A trap laid while one stands makes the standing one last longer instead.
/// </summary>
public class CheeseTrapManager : SceneSingleton<CheeseTrapManager>, ICheeseTrapSpawner
{
    public const float BoosterSeconds = 300f;
    /// <summary>The test switch lays a short trap a little after the scene starts.</summary>
    private const float TestingDelay = 10f;
    private const float TestingSeconds = 10f;

    public bool Testing;
    public GameObject? cheeseTrap;
    public Transform? spawnPosition;
    [NonCopied] public bool cheeseTrapAvailable;

    private GameObject? trap;
    private float trapEnds;
    private Vector3 spawnOverride;
    private bool hasOverride;

    protected override void OnSingletonAwake()
    {
        cheeseTrap ??= World.Assets.Load(MouseTemplates.TrapPath);
        World.SetService<ICheeseTrapSpawner>(this);
    }

    protected override void OnSingletonDestroy()
    {
        if (World.GetService<ICheeseTrapSpawner>() == this) World.RemoveService<ICheeseTrapSpawner>();
    }

    protected override void Start()
    {
        if (Testing) Invoke(() => EnableTrap(TestingSeconds), TestingDelay);
    }

    public void EnableTrap(float time) => StartCoroutine(EnableCheeseTrap(time));

    public IEnumerator EnableCheeseTrap(float time)
    {
        var ends = Time.time + time;
        if (cheeseTrapAvailable)
        {
            trapEnds = MathF.Max(trapEnds, ends);
            yield break;
        }
        cheeseTrapAvailable = true;
        trapEnds = ends;
        if (cheeseTrap != null) trap = World.Instantiate(cheeseTrap, getCheeseTrap(), cheeseTrap.transform.rotation);
        while (Time.time < trapEnds) yield return null;
        RemoveTrap();
    }

    /// <summary>Takes the trap away now; caught mice run home.</summary>
    public void RemoveTrap()
    {
        cheeseTrapAvailable = false;
        if (trap != null && !trap.IsDestroyed) World.Destroy(trap);
        trap = null;
    }

    /// <summary>Seconds the trap still stands, 0 when there is none.</summary>
    public float SecondsLeft => cheeseTrapAvailable ? MathF.Max(0f, trapEnds - Time.time) : 0f;

    public bool isCheeseTrapAvailable() => cheeseTrapAvailable;

    public Vector3 getCheeseTrap() => hasOverride ? spawnOverride : spawnPosition?.position ?? transform.position;

    public void SetSpawnPosition(Vector3 position)
    {
        spawnOverride = position;
        hasOverride = true;
        if (spawnPosition != null) spawnPosition.position = position;
    }
}
