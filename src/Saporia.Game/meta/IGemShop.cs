namespace Saporia.Game.Meta;

/// <summary>The gem shop as a pop-up that wants more gems than the player has opens it (the shop registers itself as a world service).</summary>
public interface IGemShop
{
    void ShowUI();
}
