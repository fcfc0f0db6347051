namespace Saporia.Game.Economy;

/// <summary>The kinds of station whose pads take their prices from <see cref="CostInfo"/>.</summary>
public enum StationKind { None, Cooker, Unloader, Waiter, Truck, DrinkMachine }
