using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>The character's animation: locomotion from its speed and the carrying pose. (Stand-in: only the calls the player makes.)</summary>
public class HumanoidAnimationControl : Component
{
    public bool isSkating;

    /// <summary>Whether the upper body is in the carrying pose.</summary>
    public bool IsHolding { get; private set; }

    public void Hold() => IsHolding = true;

    public void StopUpperBodyAction() => IsHolding = false;
}
