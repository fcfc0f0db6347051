/*
 * Selects the icon and label that TransitionsABManager.Show puts on screen.
 */
namespace Saporia.Game.Core;

#pragma warning disable IDE1006 // the names the scenes and callers use
public enum TransitionType { restaurant = 0, townBuilding = 1 }
#pragma warning restore IDE1006
