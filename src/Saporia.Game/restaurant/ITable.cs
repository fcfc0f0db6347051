namespace Saporia.Game.Restaurant;

/// <summary>Anything customers order at and pay at: a table or a drive-through window.</summary>
public interface ITable
{
}
