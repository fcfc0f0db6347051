namespace Saporia.Game.Restaurant;

/// <summary>Told by a <see cref="TablePool"/> each time it accepts an item.</summary>
public interface IOrderListener
{
    void UpdateUI();
}
