namespace Saporia.Game.Core;

/// <summary>
/// Told when the preparation level replaces the finished one: the main player empties its stack and moves
/// to the new spawn point, the customer manager starts the preparation flow.
/// </summary>
public interface IPrepareLevelListener
{
    void OnPrepareLevelStarted(Level prepareLevel);
}
