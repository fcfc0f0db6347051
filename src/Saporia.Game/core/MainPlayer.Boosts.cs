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
        Invoke(DisableRollerSkates, seconds);
    }

    /// <summary>Every coin group lying in the scene is vacuumed in turn, one every half second.</summary>
    public void EnableMagnet()
    {
        magnetActive = true;
        var groups = World.FindObjectsOfType<CoinGroup>();
        for (var i = 0; i < groups.Count; i++) groups[i].CollectAllInSeconds(i * MagnetGroupInterval);
    }

    public void DisableMagnet() => magnetActive = false;

    public void EnableMagnetForTime(float time)
    {
        EnableMagnet();
        Invoke(DisableMagnet, time);
    }

    public void EnableDoubleEarnings(float time)
    {
        coinMultiplier = 2;
        coinMultiplierUI?.SetActive(true);
        Invoke(DisableDoubleEarnings, time);
    }

    public void DisableDoubleEarnings()
    {
        coinMultiplier = 1;
        coinMultiplierUI?.SetActive(false);
    }

    public void SetSpeedUpMultiplier(float value, float time)
    {
        speedUpMultiplier = value;
        Invoke(EndSpeedUp, time);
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
