namespace Saporia.Engine.Animation;

/// <summary>
/// A way from one state to another: taken when every condition holds and, with an exit time, once the state's
/// normalized time has reached <see cref="exitTime"/> (below 1 on a looping state: that point of any cycle).
/// The crossfade lasts <see cref="duration"/> seconds. Triggers its conditions test are consumed when it is taken.
/// </summary>
public sealed class AnimatorTransition(string destination)
{
    public string destination = destination;
    public float duration = 0.25f;
    public bool hasExitTime;
    public float exitTime = 1f;
    /// <summary>Only for transitions from any state: whether one may restart the state already playing.</summary>
    public bool canTransitionToSelf;
    public readonly List<AnimatorCondition> conditions = [];

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition After(float normalizedExitTime)
    {
        hasExitTime = true;
        exitTime = normalizedExitTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        duration = seconds;
        return this;
    }
}
