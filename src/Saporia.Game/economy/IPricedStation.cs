namespace Saporia.Game.Economy;

/// <summary>A station that tells its pad which row of the price table it is bought and upgraded from.</summary>
public interface IPricedStation
{
    StationKind PriceKind { get; }
}
