namespace Saporia.Game.Restaurant;

/// <summary>The popup that offers to multiply a coin group for a rewarded video; it collects the group itself.</summary>
public interface IRewardedCoinsPopup
{
    void ShowUI(CoinGroup group, int multiplier);
}
