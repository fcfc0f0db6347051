using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Game.Core;
using Saporia.Game.Economy;

namespace Saporia.Game.Restaurant;

/// <summary>
/// What waiters and unloaders share: a navigation agent that walks them, the same carrier the player has (its
/// trigger step does the actual taking and dropping), and the pad above them whose level sets their walking speed
/// and how much they carry.
/// </summary>
public abstract class StaffMember : Component
{
    /// <summary>Every kind of staff walks this much faster while any speed-up is running.</summary>
    public const float SpeedUpFactor = 2.5f;

    public NavAgent? agent;
    /// <summary>Where the staff member is heading, at floor height; nowhere until the first choice.</summary>
    public Vector3 target = new(float.NegativeInfinity);
    public Player? player;
    public List<int> stackUpgradeSizes = [];
    public List<float> upgradeSpeeds = [];
    public Upgradable? upgradable;
    public int targetType;
    public int lvlNum;

    protected Stack? Carried => player?.stack;

    protected int CurrentUpgrade => upgradable?.currIdx ?? 0;

    /// <summary>The distance on the floor plane between the character and its target.</summary>
    protected float DistanceToTarget
    {
        get
        {
            var p = transform.position;
            return Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(target.X, target.Z));
        }
    }

    protected bool IsOnNavMesh => agent != null && agent.isOnNavMesh;

    public virtual void Setup()
    {
        agent = GetComponent<NavAgent>();
        player = GetComponent<Player>();
        upgradable = GetComponentInParent<Upgradable>();
        UpdateLevelNum();
    }

    public void UpdateLevelNum()
    {
        var i = CurrentUpgrade;
        if (agent != null && upgradeSpeeds.Count > 0) agent.speed = upgradeSpeeds[Math.Clamp(i, 0, upgradeSpeeds.Count - 1)];
        if (Carried != null && stackUpgradeSizes.Count > 0)
        {
            var size = stackUpgradeSizes[Math.Clamp(i, 0, stackUpgradeSizes.Count - 1)];
            Carried.maxNumItems = size;
            Carried.numHigh = size;
        }
        lvlNum = i;
    }

    public virtual void UpdateTarget(Vector3 position)
    {
        target = position with { Y = 0f };
        agent?.SetDestination(position);
    }

    /// <summary>An upgrade takes effect at once; in the speed-up cohort any running speed-up makes staff hurry.</summary>
    protected void CheckUpgradeAndSpeedUp()
    {
        if (lvlNum != CurrentUpgrade) UpdateLevelNum();
        if (!ABTestManager.TestingSpeedUpBooster || agent == null || upgradeSpeeds.Count == 0) return;
        var m = MainPlayer.Instance?.speedUpMultiplier ?? 1f;
        var levelSpeed = upgradeSpeeds[Math.Clamp(lvlNum, 0, upgradeSpeeds.Count - 1)];
        agent.speed = (m > 1.01f ? SpeedUpFactor : m) * levelSpeed;
    }
}
