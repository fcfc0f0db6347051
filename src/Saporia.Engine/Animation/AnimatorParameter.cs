namespace Saporia.Engine.Animation;

/// <summary>A parameter a controller declares, with its starting value (bools and triggers: 0 or 1).</summary>
public sealed record AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
{
    public int nameHash { get; } = Animator.StringToHash(name);
}
