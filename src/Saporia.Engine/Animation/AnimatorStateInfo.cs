namespace Saporia.Engine.Animation;

/// <summary>What a layer plays: normalized time counts cycles (1.5 = halfway through the second loop).</summary>
public readonly record struct AnimatorStateInfo(string name, int nameHash, float normalizedTime, float length, float speed, bool loop)
{
    public bool IsName(string stateName) => nameHash == Animator.StringToHash(stateName);
}
