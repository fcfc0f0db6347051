using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Game.Core;
using Saporia.Game.Models;
using Saporia.Game.Progression;

namespace Saporia.Game.Restaurant;

/// <summary>The rival's character: a body like the player's in another outfit, tagged so coins and jars know it, steered by its own brain.</summary>
public static class RivalTemplate
{
    public const string Name = "OpositionPlayer";
    /// <summary>A little slower than the player, so a player who hurries wins.</summary>
    public const float Speed = 3.6f;
    /// <summary>Gold coins the rival carries before it walks to its jar.</summary>
    public const int StackSize = 4;

    public static OpositionPlayer Spawn(World world, Transform parent, Vector3 position, PreparationLevelController controller)
    {
        var root = new GameObject(world, Name, parent) { tag = Coin.OppositionTag };
        root.transform.position = position;
        var turn = new GameObject(world, "Turn", root.transform);
        // Dressed in another outfit than the player's, so the two are never confused.
        var worn = world.Settings.GetInt(SaveKeys.SkinIndex, 0);
        CharacterModels.InstantiateSkin(world, (worn + CharacterModels.SkinCount / 2) % Math.Max(1, CharacterModels.SkinCount), turn.transform);
        var stackNode = new GameObject(world, "Stack", turn.transform);
        stackNode.transform.localPosition = MainPlayerTemplate.StackOffset;
        var stack = stackNode.AddComponent<Stack>(s =>
        {
            s.numHigh = StackSize;
            s.maxNumItems = StackSize;
            s.itemHeight = MainPlayerTemplate.StackItemHeight;
        });
        MainPlayerTemplate.AddCarrierBody(root);
        // Legs and arms follow the rival's own speed, like the player's.
        root.AddComponent<HumanoidAnimationControl>();
        var mover = root.AddComponent<CharacterMover>(m => { m.speed = Speed; m.model = turn.transform; m.bodyRadius = 0.35f; });
        var player = root.AddComponent<Player>(p => p.stack = stack);
        return root.AddComponent<OpositionPlayer>(o =>
        {
            o.PreparationLevel = controller;
            o.Player = player;
            o.mover = mover;
        });
    }
}
