using Saporia.Engine.Core;

namespace Saporia.Game.Autoplay;

/// <summary>One errand: a kind, the scene object it is about and where that object can be touched.</summary>
public sealed record Goal(GoalKind Kind, Component? Target, Spot Spot)
{
    /// <summary>For <see cref="GoalKind.Idle"/>: the game time at which to think again.</summary>
    public float Until { get; init; }

    public override string ToString() => Target == null ? Kind.ToString() : Kind + " " + Target.gameObject.name;
}
