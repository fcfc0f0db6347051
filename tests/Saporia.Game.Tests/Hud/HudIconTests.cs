/*
 * Checks the sprite names used on screen against the sprite registry of a game world, first for
 * the images in two loaded scenes and then for four named icons that a bare engine world must
 * lack.
 */
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Scenes;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Hud;

public class HudIconTests
{
    [Theory]
    [InlineData(LoadingSceneBuilder.Name)]
    [InlineData(SampleSceneBuilder.Name)]
    public void Every_picture_a_scene_shows_names_a_sprite_the_world_knows(string scene)
    {
        using var world = TestGame.Create();
        world.Settings.SetInt("started0", 1);
        world.Scenes.Load(scene);
        world.RunSeconds(0.1f);

        // Inactive images are included so that panels which start hidden are checked too. Images
        // with no sprite name are skipped.
        var unknown = world.FindObjectsOfType<Image>(includeInactive: true)
            .Select(i => i.sprite)
            .Where(s => !string.IsNullOrEmpty(s) && !world.Ui.Sprites.Contains(s!))
            .Distinct();
        Assert.Empty(unknown);
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("gem")]
    [InlineData("star")]
    [InlineData("heart")]
    public void The_currency_icons_are_the_games_own_vector_drawings(string name)
    {
        using var world = TestGame.Create();
        Assert.True(world.Ui.Sprites.TryGet(name, out var sprite));
        Assert.Equal(SpriteKind.Vector, sprite.kind);
        Assert.NotEmpty(sprite.icon!.Layers);
        // The bare world rules out an engine default: the drawing must come from what
        // TestGame.Create sets up.
        using var bare = new World();
        Assert.False(bare.Ui.Sprites.Contains(name));
    }
}
