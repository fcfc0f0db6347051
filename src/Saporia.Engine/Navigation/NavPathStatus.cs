namespace Saporia.Engine.Navigation;

/// <summary>How far a computed path gets: to the goal, to the nearest reachable point, or nowhere.</summary>
public enum NavPathStatus
{
    PathComplete = 0,
    PathPartial = 1,
    PathInvalid = 2,
}
