namespace Saporia.Engine.Animation;

/// <summary>
/// A layer of states. Layer 0 is the base and always counts fully; each later layer replaces the pose below it on
/// the bones of its mask, mixed by its weight (0 leaves the pose below untouched).
/// </summary>
public sealed class AnimatorControllerLayer(string name)
{
    public readonly string name = name;
    public float defaultWeight = 1f;
    public AvatarMask? mask;
    public readonly List<AnimatorState> states = [];
    /// <summary>Transitions tried from whatever state plays, before the current state's own.</summary>
    public readonly List<AnimatorTransition> anyStateTransitions = [];
    /// <summary>The state the layer starts in; the first added unless set.</summary>
    public AnimatorState? defaultState;

    public AnimatorState AddState(string stateName, IClip? clip = null)
    {
        var state = new AnimatorState(stateName) { clip = clip };
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    public AnimatorState AddState(string stateName, BlendTree tree)
    {
        var state = AddState(stateName);
        state.blendTree = tree;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? Find(int nameHash)
    {
        foreach (var state in states)
            if (state.nameHash == nameHash) return state;
        return null;
    }
}
