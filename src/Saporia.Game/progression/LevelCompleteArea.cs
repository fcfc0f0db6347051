using Saporia.Engine.Core;

namespace Saporia.Game.Progression;

/// <summary>The level's exit: doors behind the completion pad.</summary>
public class LevelCompleteArea : Component
{
    /// <summary>Price of the completion pad.</summary>
    public int cost;

    public virtual void SetCost(int value) => cost = value;
}
