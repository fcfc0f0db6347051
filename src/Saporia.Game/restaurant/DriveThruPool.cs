namespace Saporia.Game.Restaurant;

/// <summary>The drop spot of a drive-through window: a table's pool that reports to the window instead of a table.</summary>
public class DriveThruPool : TablePool
{
}
