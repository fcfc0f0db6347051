using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Navigation;
using Saporia.Engine.Tweening;
using Saporia.Game.Meta;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Core;

public partial class MainPlayer
{
    /// <summary>The "permanent" boosts simply run for a very long time.</summary>
    public const float PermanentDuration = 1e8f;
    public const float MagnetGroupInterval = 0.5f;
    private const float SkateHeight = 0.3f;

    private Skin? WornSkin => humanoidAnimationControl?.skin;

    public void EnableRollerSkates()
    {
        rollerSkatesActive = true;
        WornSkin?.EnableRollerSkates();
        if (humanoidAnimationControl != null) humanoidAnimationControl.isSkating = true;
        if (model != null) model.localPosition = model.localPosition with { Y = SkateHeight };
        if (mover != null) mover.speed = rollerSkateMovementSpeed;
    }

    public void DisableRollerSkates()
    {
        rollerSkatesActive = false;
        WornSkin?.DisableRollerSkates();
        if (humanoidAnimationControl != null) humanoidAnimationControl.isSkating = false;
        if (model != null) model.localPosition = model.localPosition with { Y = 0f };
        if (mover != null) mover.speed = startMovementSpeed;
    }

    public void EnableRollerSkatesForTime(float seconds)
    {
        EnableRollerSkates();
        WornSkin?.SetRollerSkateLevel(0);
        RunFor(BoostKind.Skates, seconds, EndTimedSkates);
    }

    /// <summary>The boost's skates come off, but skates and speed bought on the player pad stay.</summary>
    private void EndTimedSkates()
    {
        DisableRollerSkates();
        UpdateLevelNum();
    }

    /// <summary>Every coin group lying in the scene is vacuumed in turn, one every half second.</summary>
    public void EnableMagnet()
    {
        magnetActive = true;
        WornSkin?.EnableMagnet();
        var groups = World.FindObjectsOfType<CoinGroup>();
        for (var i = 0; i < groups.Count; i++) groups[i].CollectAllInSeconds(i * MagnetGroupInterval);
    }

    public void DisableMagnet()
    {
        magnetActive = false;
        WornSkin?.DisableMagnet();
    }

    public void EnableMagnetForTime(float time)
    {
        EnableMagnet();
        RunFor(BoostKind.Magnet, time, DisableMagnet);
    }

    public void EnableDoubleEarnings(float time)
    {
        coinMultiplier = 2;
        coinMultiplierUI?.SetActive(true);
        RunFor(BoostKind.Earnings, time, DisableDoubleEarnings);
    }

    public void DisableDoubleEarnings()
    {
        coinMultiplier = 1;
        coinMultiplierUI?.SetActive(false);
    }

    public void SetSpeedUpMultiplier(float value, float time)
    {
        speedUpMultiplier = MathF.Max(speedUpMultiplier, value);
        RunFor(BoostKind.SpeedUp, time, EndSpeedUp);
    }

    public void EndSpeedUp() => speedUpMultiplier = 1f;

    public void CheckPermanentMagnet()
    {
        if (PlayerProfile.Get(World).PermanentMagnetActive) EnableMagnetForTime(PermanentDuration);
    }

    public void CheckPermanentMultiplier()
    {
        if (PlayerProfile.Get(World).PermanentMultiplierActive) EnableDoubleEarnings(PermanentDuration);
    }

    private enum BoostKind { Skates, Magnet, Earnings, SpeedUp }

    private readonly Dictionary<BoostKind, float> boostEnds = [];

    /// <summary>Seconds a timed boost still runs, 0 when it is off.</summary>
    public float BoostSecondsLeft(string kind) =>
        Enum.TryParse<BoostKind>(kind, out var k) && boostEnds.TryGetValue(k, out var ends) ? MathF.Max(0f, ends - Time.time) : 0f;

    /// <summary>
    /// Runs a boost for <paramref name="seconds"/>: a second grant while it runs keeps the later end instead of the
    /// first grant's timer cutting it short, so a timed boost never ends a permanent one.
    /// </summary>
    private void RunFor(BoostKind kind, float seconds, Action end)
    {
        var ends = Time.time + seconds;
        if (boostEnds.TryGetValue(kind, out var running))
        {
            boostEnds[kind] = MathF.Max(running, ends);
            return;
        }
        boostEnds[kind] = ends;
        StartCoroutine(BoostEndRoutine(kind, end));
    }

    private IEnumerator BoostEndRoutine(BoostKind kind, Action end)
    {
        while (Time.time < boostEnds[kind]) yield return null;
        boostEnds.Remove(kind);
        end();
    }

    /// <summary>The scripted walk out of a level: steering leaves the player for good, the scene changes instead.</summary>
    public void WalkToPosition(Vector3 destination)
    {
        var speed = mover?.speed ?? 5f;
        if (mover != null) mover.enabled = false;
        var input = GetComponent<MobileInput>();
        if (input != null) input.enabled = false;
        var agent = GetComponent<NavAgent>() ?? gameObject.AddComponent<NavAgent>(a =>
        {
            a.angularSpeed = 2000f;
            a.speed = speed;
        });
        if (!agent.SetDestination(destination)) StartCoroutine(WalkStraightRoutine(destination, speed));
        var turning = model?.parent;
        turning?.LocalRotateQuaternionTo(Quaternion.Identity, 0.25f);
    }

    /// <summary>Without a walkable area the character heads straight for the destination.</summary>
    private IEnumerator WalkStraightRoutine(Vector3 destination, float speed)
    {
        while (Vector3.DistanceSquared(transform.position, destination) > 1e-4f)
        {
            transform.position = MathUtil.MoveTowards(transform.position, destination, speed * Time.deltaTime);
            yield return null;
        }
    }
}
