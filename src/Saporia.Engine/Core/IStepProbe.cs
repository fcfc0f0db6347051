namespace Saporia.Engine.Core;

/// <summary>
/// Listens to the pieces of a frame as they run: each system (physics, navigation, UI, deferred destruction) and
/// each component step, delayed call, routine and tween. A benchmark sets one on <see cref="World.Probe"/> to see
/// where time or memory goes; with none set the frame pays one null check per piece.
/// </summary>
public interface IStepProbe
{
    /// <summary>A piece begins: a component (its step), a delayed call's owner or action, or a system's name.</summary>
    void Enter(object source, string step);

    /// <summary>The piece begun last has ended.</summary>
    void Leave();
}
