namespace Saporia.Game.Economy;

/// <summary>
/// The kinds of station whose pads take their prices from <see cref="CostInfo"/>, in order of precedence: a pad
/// holding several kinds is priced as the first of them.
/// </summary>
public enum StationKind { None, Cooker, Unloader, Waiter, Truck, DrinkMachine }
