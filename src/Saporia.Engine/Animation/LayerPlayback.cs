/*
 * Plays one layer of an animator as a small state machine. Advance moves the clocks, ends a fade
 * that has run its time and then looks for a transition; Begin, also callable directly, switches
 * state; Evaluate turns the result into a pose. State times count plays, not seconds, so 2.25 is a
 * quarter into the third play. Begin reads the last evaluated output when it interrupts a fade.
 */
namespace Saporia.Engine.Animation;

/// <summary>One animator's playback of one layer: the current state, the state it fades to, and the layer's last pose.</summary>
internal sealed class LayerPlayback(AnimatorControllerLayer definition)
{
    private readonly Pose snapshot = new();
    private readonly Pose scratch = new();
    private readonly Pose masked = new();
    private bool fromSnapshot;

    public readonly AnimatorControllerLayer definition = definition;
    public readonly Pose output = new();
    public float weight = definition.defaultWeight;
    public AnimatorState? current = definition.defaultState;
    public float currentTime;
    public AnimatorState? next;
    public float nextTime;
    public float fadeElapsed;
    public float fadeDuration;

    /// <summary>
    /// A fade of 0.4 s that has run 0.1 s gives 0.25; the zero-duration case avoids a division by
    /// zero.
    /// </summary>
    public float FadeProgress => next == null ? 0f : fadeDuration <= 0f ? 1f : MathF.Min(fadeElapsed / fadeDuration, 1f);

    public void Advance(float deltaTime, AnimatorParameters parameters)
    {
        var previous = currentTime;
        // Dividing by the length turns seconds into plays: 0.5 s at speed 1 of a 2 s clip adds
        // 0.25.
        if (current != null) currentTime += deltaTime * current.speed / Length(current, parameters);
        if (next != null)
        {
            nextTime += deltaTime * next.speed / Length(next, parameters);
            // The absolute value lets a fade finish even when time runs backward.
            fadeElapsed += MathF.Abs(deltaTime);
            if (fadeElapsed >= fadeDuration) Finish();
        }
        TryTransitions(previous, parameters);
    }

    private void Finish()
    {
        current = next;
        currentTime = nextTime;
        next = null;
        fromSnapshot = false;
    }

    /// <summary>Starts playing <paramref name="state"/>, fading over <paramref name="seconds"/> (0 switches at once).</summary>
    public void Begin(AnimatorState state, float seconds, float normalizedTime)
    {
        if (seconds <= 0f)
        {
            current = state;
            currentTime = normalizedTime;
            next = null;
            fromSnapshot = false;
            return;
        }
        if (next != null)
        {
            // A fade cut short: the new one starts from the pose on screen, so nothing jumps.
            snapshot.CopyFrom(output);
            fromSnapshot = true;
            // Its time still moves on, but it is not sampled during this fade, since the snapshot
            // stands in for it.
            current = next;
            currentTime = nextTime;
        }
        next = state;
        nextTime = normalizedTime;
        fadeElapsed = 0f;
        fadeDuration = seconds;
    }

    /// <summary>
    /// Any-state transitions are tried first and can interrupt a fade; the current state's own wait
    /// until no fade runs. The first one allowed wins.
    /// </summary>
    private void TryTransitions(float previousTime, AnimatorParameters parameters)
    {
        foreach (var transition in definition.anyStateTransitions)
        {
            var destination = definition.Find(Animator.StringToHash(transition.destination));
            if (destination == null) continue;
            // During a fade, self means the state being faded to: on the way from A to B, a
            // transition to B is skipped but one to A may run.
            if (!transition.canTransitionToSelf && (destination == next || (next == null && destination == current))) continue;
            if (!Allows(transition, previousTime, parameters)) continue;
            Take(transition, destination, parameters);
            return;
        }
        if (next != null || current == null) return;
        foreach (var transition in current.transitions)
        {
            var destination = definition.Find(Animator.StringToHash(transition.destination));
            if (destination == null || !Allows(transition, previousTime, parameters)) continue;
            Take(transition, destination, parameters);
            return;
        }
    }

    private bool Allows(AnimatorTransition transition, float previousTime, AnimatorParameters parameters)
    {
        if (transition.hasExitTime && !ExitReached(previousTime, currentTime, transition.exitTime, current?.IsLooping ?? true)) return false;
        foreach (var condition in transition.conditions)
            if (!condition.Holds(parameters.ValueOrZero(condition.parameterHash))) return false;
        return true;
    }

    /// <summary>
    /// For a looping state with exit time 0.9, a step from 0.85 to 1.05 counts although its
    /// fraction is only 0.05, because the whole part grew. From 1 up, the exit time counts total
    /// plays.
    /// </summary>
    private static bool ExitReached(float previous, float now, float exitTime, bool looping)
    {
        if (exitTime >= 1f || !looping) return now >= exitTime;
        return now - MathF.Floor(now) >= exitTime || MathF.Floor(now) > MathF.Floor(previous);
    }

    private void Take(AnimatorTransition transition, AnimatorState destination, AnimatorParameters parameters)
    {
        // Done only for the transition taken, so a refused one leaves its parameters untouched.
        foreach (var condition in transition.conditions) parameters.Consume(condition.parameterHash);
        Begin(destination, transition.duration, 0f);
    }

    /// <summary>Writes the layer's own pose into <see cref="output"/>; bones its states leave alone keep <paramref name="below"/>.</summary>
    public void Evaluate(Pose below, AnimatorParameters parameters)
    {
        if (fromSnapshot) output.CopyFrom(snapshot);
        else SampleState(current, currentTime, below, parameters, output);
        if (next == null) return;
        SampleState(next, nextTime, below, parameters, scratch);
        output.BlendToward(scratch, FadeProgress);
    }

    private void SampleState(AnimatorState? state, float normalizedTime, Pose below, AnimatorParameters parameters, Pose into)
    {
        if (state == null || !state.HasMotion)
        {
            into.CopyFrom(below);
            return;
        }
        // A clip writes the whole pose, so a masked state is sampled aside and then only its
        // mask's bones are laid over below.
        var target = state.mask == null ? into : masked;
        // The tree gets the fraction of a play; a clip gets total seconds and wraps or holds by
        // itself.
        if (state.blendTree != null)
            state.blendTree.Sample(normalizedTime - MathF.Floor(normalizedTime), parameters.ValueOrZero(state.blendTree.parameterHash), target);
        else
            state.clip!.Sample(normalizedTime * state.clip.length, target);
        if (state.mask == null) return;
        into.CopyFrom(below);
        into.BlendToward(masked, 1f, state.mask);
    }

    /// <summary>
    /// The lower limit keeps Advance from dividing by zero; a state with neither tree nor clip
    /// counts as 1 s long.
    /// </summary>
    public static float Length(AnimatorState state, AnimatorParameters parameters)
    {
        var length = state.blendTree != null ? state.blendTree.Length(parameters.ValueOrZero(state.blendTree.parameterHash))
            : state.clip?.length ?? 1f;
        return MathF.Max(length, 1e-3f);
    }
}
