using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Staff;

namespace Saporia.Game.Tests.Player;

/// <summary>The character meets the dining room's chairs and the cooker's hood instead of walking into them.</summary>
public class SolidFurnitureTests
{
    private sealed class Stick : Component, IMoveInput
    {
        public Vector2 push;
        public float Horizontal => push.X;
        public float Vertical => push.Y;
    }

    private static (MainPlayer Player, Stick Stick) Character(StaffScene scene, Vector3 at)
    {
        MainPlayerTemplate.Register(scene.World);
        var player = scene.World.Instantiate(scene.World.Assets.Load(MainPlayerTemplate.Path)!).GetComponent<MainPlayer>()!;
        player.transform.position = at;
        var stick = player.gameObject.AddComponent<Stick>();
        player.GetComponent<CharacterMover>()!.input = stick;
        return (player, stick);
    }

    /// <summary>Distance on the floor from <paramref name="p"/> to an upright box that is not turned (0 inside).</summary>
    private static float Gap(Vector3 p, Vector3 centre, Vector2 half)
    {
        var dx = MathF.Max(MathF.Abs(p.X - centre.X) - half.X, 0f);
        var dz = MathF.Max(MathF.Abs(p.Z - centre.Z) - half.Y, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_character_slides_along_a_chair_instead_of_walking_through_it(float side)
    {
        using var scene = new StaffScene();
        TableTemplates.Register(scene.World);
        scene.World.Instantiate(scene.World.Assets.Load(TableTemplates.RoundTable)!).transform.position = Vector3.Zero;
        // The chair stands beside the table on its x side; walk straight at it from the front, a little outward of its middle.
        var chair = new Vector3(side * 1.11f, 0f, 0f);
        var (player, stick) = Character(scene, new Vector3(side * 1.25f, 0f, -2.5f));
        stick.push = new Vector2(0f, 1f);
        var closest = float.MaxValue;
        for (var i = 0; i < 60; i++)
        {
            scene.Run(StaffScene.Frame);
            closest = MathF.Min(closest, Gap(player.transform.position, chair, new Vector2(0.25f, 0.25f)));
        }

        Assert.True(closest > 0.25f, $"the character came within {closest} of the chair");
        Assert.True(player.transform.position.Z > 1f, $"the character did not get past the chair: {player.transform.position}");
    }

    [Theory]
    [InlineData(3f, 0f, -1f, 0f)]
    [InlineData(-3f, 0f, 1f, 0f)]
    [InlineData(2.5f, -2.5f, -0.7f, 0.7f)]
    [InlineData(1.3f, -3f, 0f, 1f)]
    public void The_carried_pile_never_enters_the_cooker_hood(float x, float z, float h, float v)
    {
        using var scene = new StaffScene();
        scene.Cooker("Burger", Vector3.Zero);
        var (player, stick) = Character(scene, new Vector3(x, 0f, z));
        stick.push = new Vector2(h, v);
        var pile = player.player.stack.transform;
        var closest = float.MaxValue;
        for (var i = 0; i < 100; i++)
        {
            scene.Run(StaffScene.Frame);
            closest = MathF.Min(closest, Gap(pile.position, Vector3.Zero, new Vector2(0.95f, 0.7f)));
        }

        // A box of the pile is 0.55 wide: its centre keeps at least half that from the hood's overhang.
        Assert.True(closest >= 0.27f, $"the pile came within {closest} of the hood");
    }
}
