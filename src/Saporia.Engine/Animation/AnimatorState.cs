namespace Saporia.Engine.Animation;

/// <summary>
/// A state of a layer: plays a clip or a blend tree (or nothing: the layer then leaves the pose below it alone),
/// at <see cref="speed"/> times the animator's speed, and leaves by its transitions.
/// </summary>
public sealed class AnimatorState(string name)
{
    public readonly string name = name;
    public readonly int nameHash = Animator.StringToHash(name);
    public IClip? clip;
    public BlendTree? blendTree;
    public float speed = 1f;
    /// <summary>Bones this state moves; the rest keep the pose below the layer (a carry pose leaves the walking spine alone).</summary>
    public AvatarMask? mask;
    public readonly List<AnimatorTransition> transitions = [];

    public bool HasMotion => clip != null || blendTree != null;

    public bool IsLooping => blendTree != null || clip == null || clip.isLooping;

    public AnimatorTransition AddTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        transitions.Add(transition);
        return transition;
    }
}
