/*
 * Selects whether an obstacle's footprint is a rectangle or a disc.
 */
namespace Saporia.Engine.Navigation;

public enum NavObstacleShape
{
    Box = 0,
    Cylinder = 1,
}
