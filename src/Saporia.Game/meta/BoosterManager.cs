using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>
/// Places one booster pickup at a time at the spawn point nearest the character, removes it when ignored, and keeps
/// the names of the boosters in use so the same kind is not offered while it runs.
/// </summary>
public sealed partial class BoosterManager : SceneSingleton<BoosterManager>
{
    /// <summary>A pickup whose popup the player walked away from lives this much longer.</summary>
    public const float GraceSeconds = 5f;

    public static bool areBoostersEnabled = true;

    public List<GameObject> boosters = [];
    public List<Vector3> spawnPositions = [];
    public float waitTimer = 60f, spawnTimer = 60f;
    public int defaultSpawnTime = 90, defaultWaitTime = 60;
    public List<string> usedBoosters = [];
    public bool isUIOpen, hasExtendedWaitTime, firstBooster = true;

    private Booster? live;
    /// <summary>Pickups released while still in the scene (a grant from the HUD while one stood): each keeps its own end.</summary>
    private readonly List<(Booster Pickup, float Ends)> released = [];

    static BoosterManager() => Statics.Register(() => areBoostersEnabled = true);

    /// <summary>The live pickup; a destroyed one counts as none.</summary>
    public Booster? currBooster
    {
        get => live is { IsAlive: true } ? live : null;
        set => live = value;
    }

    protected override void Start()
    {
        waitTimer = defaultWaitTime;
        spawnTimer = defaultSpawnTime;
        ChooseTemplates();
        if (!areBoostersEnabled) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Level.CurrentLevel is { PrepareLevel: true }) return;
        ExpireReleased();
        if (currBooster != null)
        {
            waitTimer -= Time.deltaTime;
            if (waitTimer <= 0f && !isUIOpen)
            {
                World.Destroy(currBooster.gameObject);
                currBooster = null;
                spawnTimer = defaultSpawnTime;
            }
            return;
        }
        spawnTimer -= Time.deltaTime;
        if (spawnTimer <= 0f) Spawn();
    }

    public void Spawn()
    {
        if (currBooster != null) World.Destroy(currBooster.gameObject);
        currBooster = null;
        hasExtendedWaitTime = false;
        foreach (var (pickup, _) in released)
            if (pickup.IsAlive && !IsOnOffer(pickup)) World.Destroy(pickup.gameObject);
        released.RemoveAll(r => !r.Pickup.IsAlive || !IsOnOffer(r.Pickup));
        if (spawnPositions.Count == 0 && Level.CurrentLevel is { } level) spawnPositions = SpawnPointsOf(level);
        var template = ChooseTemplate();
        if (template == null || spawnPositions.Count == 0) return;
        var copy = World.Instantiate(template, NearestSpawn(), template.transform.rotation);
        currBooster = copy.GetComponent<Booster>();
        waitTimer = defaultWaitTime;
        spawnTimer = defaultSpawnTime;
    }

    /// <summary>The spawn position nearest the character; a later one wins only when strictly nearer.</summary>
    public Vector3 NearestSpawn()
    {
        var from = MainPlayer.Instance?.transform.position ?? Vector3.Zero;
        var best = spawnPositions[0];
        foreach (var p in spawnPositions)
            if (Vector3.DistanceSquared(p, from) < Vector3.DistanceSquared(best, from)) best = p;
        return best;
    }

    /// <summary>A template whose booster is not in use, walked from a random start; the first of the list first under the mice or new-boosters tests.</summary>
    public GameObject? ChooseTemplate()
    {
        if (boosters.Count == 0) return null;
        var start = World.Random.Range(0, boosters.Count);
        if ((ABTestManager.TestingMouseTrap || ABTestManager.TestingNewBoosters) && firstBooster)
        {
            firstBooster = false;
            start = 0;
        }
        for (var k = 0; k < boosters.Count; k++)
        {
            var template = boosters[(start + k) % boosters.Count];
            if (template.GetComponent<Booster>() is { } b && !usedBoosters.Contains(b.boosterName)) return template;
        }
        return null;
    }

    /// <summary>Whether some template's booster is free to offer (by name, not by counting the names in use).</summary>
    public bool CanUseBooster() => boosters.Any(t => t.GetComponent<Booster>() is { } b && !usedBoosters.Contains(b.boosterName));

    public void ReportUse(float useTime, string boosterName)
    {
        ReportUse(useTime);
        usedBoosters.Add(boosterName);
        StartCoroutine(ReleaseNameRoutine(useTime, boosterName));
    }

    /// <summary>A booster was taken: the live pickup is released (its popup destroys it) and the next comes after the usual wait.</summary>
    public void ReportUse(float useTime)
    {
        ReleasePickup();
        if (ABTestManager.TestingDailyChallenges) World.GetService<IChallengeReports>()?.ReportUseBooster();
    }

    /// <summary>Lets go of the live pickup without counting a use; one still in the scene keeps a lifetime of its own.</summary>
    public void ReleasePickup()
    {
        if (currBooster is { } pickup) released.Add((pickup, Time.time + defaultWaitTime));
        currBooster = null;
        spawnTimer = defaultSpawnTime;
    }

    private IEnumerator ReleaseNameRoutine(float seconds, string name)
    {
        yield return new WaitForSeconds(seconds);
        usedBoosters.Remove(name);
    }

    private void ExpireReleased()
    {
        for (var i = released.Count - 1; i >= 0; i--)
        {
            var (pickup, ends) = released[i];
            if (!pickup.IsAlive) released.RemoveAt(i);
            else if (Time.time >= ends && !IsOnOffer(pickup))
            {
                World.Destroy(pickup.gameObject);
                released.RemoveAt(i);
            }
        }
    }

    private bool IsOnOffer(Booster pickup) => isUIOpen && RVUIManager.Instance?.booster == pickup;

    public void CancelBooster()
    {
        currBooster = null;
        spawnTimer = 0f;
    }

    public void ReportBoosterUIOpen() => isUIOpen = true;

    public void ReportBoosterUIClose()
    {
        isUIOpen = false;
        if (hasExtendedWaitTime) return;
        hasExtendedWaitTime = true;
        waitTimer = GraceSeconds;
    }

    public void DisableBoosters()
    {
        gameObject.SetActive(false);
        areBoostersEnabled = false;
    }
}
