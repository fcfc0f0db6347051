namespace Saporia.Game.Services;

/// <summary>The sounds and tunes the game plays, by the names the desktop's sound bank makes them under.</summary>
public static class SoundNames
{
    public const string Click = "Click";
    public const string Pickup = "Pickup";
    public const string Drop = "Drop";
    public const string CollectCoin = "CollectCoin";
    public const string SpendCoin = "SpendCoin";
    public const string Whoosh = "Whoosh";
    public const string Success = "Success";
    public const string BackgroundMusic = "BackgroundMusic";

    public static readonly IReadOnlyList<string> Effects = [Click, Pickup, Drop, CollectCoin, SpendCoin, Whoosh, Success];
}
