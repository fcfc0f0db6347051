using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>A guest who went home comes back as a new guest of the same kind, as if just made.</summary>
public partial class Customer
{
    /// <summary>The template this guest was made from; guests of the same one stand in for each other.</summary>
    [NonCopied] public string? templatePath;

    /// <summary>Puts the hidden guest at <paramref name="at"/> with a fresh state and shows it.</summary>
    public void ComeBack(Vector3 at)
    {
        transform.position = at;
        transform.rotation = Quaternion.Identity;
        state = State.Waiting;
        table = null;
        eatTimer = 0f;
        currFood = null;
        lookAt = null;
        destPos = default;
        endWeight = 0f;
        stalledTime = 0f;
        if (weight != 0f) SetWeight(0f);
        VIPWaitingTimer?.SetActive(false);
        eatingParticles?.Stop(clear: true);
        humanoidAnimationControl?.StopUpperBodyAction();
        if (obstacle != null) obstacle.enabled = false;
        if (agent != null)
        {
            agent.ResetPath();
            agent.enabled = true;
        }
        startPos = at;
        gameObject.SetActive(true);
        // A new guest draws its place in the walkers' give-way order; so does one that comes back.
        if (agent != null) agent.avoidancePriority = Random.Range(1, 40);
    }
}
