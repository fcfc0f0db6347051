using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>
/// The game's physics layers. Level layouts store an object's layer as its number, so every name keeps its place.
/// </summary>
public static class GameLayers
{
    public const int Player = 2;
    public const int Customer = 3;
    public const int Item = 4;
    public const int Coin = 5;
    public const int Trigger = 6;
    /// <summary>Carried items and a skin's bones: out of the way of the character's own contacts.</summary>
    public const int PlayerBones = 7;

    private static readonly (int Layer, string Name)[] Names =
        [(Player, "Player"), (Customer, "Customer"), (Item, "Item"), (Coin, "Coin"), (Trigger, "Trigger"), (PlayerBones, "PlayerBones")];

    /// <summary>Names the game's layers in the world's table.</summary>
    public static void Register(World world)
    {
        foreach (var (layer, name) in Names) world.Physics.Layers.SetLayerName(layer, name);
        // A coin's touch volume waits for a character; the coins around it in a pile are no news to it.
        world.Physics.IgnoreLayerTriggers(Coin, Coin);
    }
}
