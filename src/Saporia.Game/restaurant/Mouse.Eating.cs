/*
 * Decides what a mouse does on arrival, and runs its meal and its turning. Update tests for
 * arrival each frame, and Reached then acts on mouseStat: it starts the Eating coroutine, hides
 * the mouse or holds it at the trap. Reached and Eating share elapsedTime, which the first adds to
 * while the mouse is at the cooker and the second spends on food.
 */
using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

public partial class Mouse
{
    protected override void Update()
    {
        // An agent without a path is measured by its flat distance to target instead, compared
        // squared, so 0.1 becomes 0.01.
        if (agent != null && agent.hasPath && !agent.pathPending && agent.remainingDistance <= Arrived) Reached();
        else if (agent != null && !agent.hasPath && Flat(transform.position - target).LengthSquared() <= Arrived * Arrived) Reached();
        // Every free mouse heads for a trap the moment one is laid.
        if (mouseStat != MouseStat.Trapped && TrapAvailable) LookForFood();
        Turn();
    }

    private void Reached()
    {
        switch (mouseStat)
        {
            case MouseStat.LookingForFood:
                if (!TrapAvailable)
                {
                    // Eating from this frame on, so the next frame does not start the meal again.
                    mouseStat = MouseStat.Eating;
                    StopCoroutine(eating);
                    eating = StartCoroutine(Eating());
                }
                break;
            case MouseStat.RunningBack:
                Hide();
                break;
            case MouseStat.Eating:
                // The run home is replaced within the same frame: the trap check in Update comes
                // next and sends the mouse to the trap.
                if (TrapAvailable) RunBackToHole();
                else elapsedTime += Time.deltaTime;
                break;
            case MouseStat.Trapped:
                if (TrapAvailable) Trapped();
                else RunBackToHole();
                break;
        }
    }

    /// <summary>Nibbles the cooker's food away, one item every <see cref="eatingSpeed"/> seconds at the cooker.</summary>
    public IEnumerator Eating()
    {
        elapsedTime = 0f;
        mouseStat = MouseStat.Eating;
        StopCoroutine(walking);
        var stack = targetCooker?.cookedStack;
        while (mouseStat == MouseStat.Eating && !TrapAvailable)
        {
            if (stack == null || stack.Count == 0)
            {
                RunBackToHole();
                break;
            }
            cheeseFX?.SetActive(true);
            // With eatingSpeed at 1 and frames of 0.02 seconds an item lasts about 50 frames; any
            // surplus time is dropped.
            if (elapsedTime >= eatingSpeed)
            {
                var item = stack.RemoveTopItem();
                if (item != null) World.Destroy(item.gameObject);
                elapsedTime = 0f;
            }
            yield return null;
        }
        cheeseFX?.SetActive(false);
        elapsedTime = 0f;
        if (mouseStat is MouseStat.RunningBack or MouseStat.Hiding) yield break;
        if (TrapAvailable) LookForFood();
        else RunBackToHole();
    }

    // The mouse faces what it cares about: the food it eats, or the trap.
    private void Turn()
    {
        Vector3? look = null;
        if (TrapAvailable) look = Traps(World)!.getCheeseTrap();
        else if (mouseStat == MouseStat.Eating && targetCooker != null) look = targetCooker.cookedStack?.transform.position ?? targetCooker.transform.position;
        if (look is not { } at) return;
        var direction = Flat(at - transform.position);
        // Normalizing a zero vector would give NaN, so a mouse right on the spot keeps its
        // rotation.
        if (direction.LengthSquared() < 1e-6f) return;
        var wanted = MathUtil.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        // At normalSpeed 3 and a frame of 0.02 seconds the turn covers 6 percent of what remains;
        // the clamp keeps a long frame from overshooting.
        transform.rotation = Quaternion.Slerp(transform.rotation, wanted, MathUtil.Clamp01(normalSpeed * Time.deltaTime));
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
