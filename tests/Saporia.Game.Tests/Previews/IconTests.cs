/*
 * Checks how item icons are photographed, cached and shown. IconStudio is reached through a world:
 * Begin opens a shot for a sprite key, RigOf finds its camera rig, and End has given up both by
 * the next step. UI3DRenderer counts its entries in a static member, so a key stays cached until
 * Clear is called. The last test follows an icon from a carried item into the HUD counter.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.Previews;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Previews;

public class IconTests
{
    [Fact]
    public void Every_item_template_has_a_sprite_and_a_framed_shot_far_from_the_play_area()
    {
        using var world = TestGame.Create();
        var studio = IconStudio.Of(world);
        var items = world.Assets.PathsUnder("Items/");
        // Two known paths are asserted first, because the loop below would pass without checking
        // anything if the folder came back empty.
        Assert.Contains("Items/RawBox", items);
        Assert.Contains("Items/Cup", items);
        foreach (var path in items)
        {
            var icon = world.Assets.Load(path)!.GetComponent<StackItem>()!.icone;
            Assert.True(world.Ui.Sprites.TryGet(icon, out var sprite), path);
            Assert.Equal(SpriteKind.External, sprite.kind);
            Assert.NotNull(studio.Begin(icon));

            var rig = studio.RigOf(icon)!;
            var camera = rig.GetComponentInChildren<Camera>()!;
            Assert.True(rig.transform.position.X <= -100f);
            // The rig's camera must draw the studio layer and not layer 0, or ordinary scene
            // objects could show up in an icon.
            Assert.True(camera.DrawsLayer(IconStudio.Layer) && !camera.DrawsLayer(0));
            var models = rig.GetComponentsInChildren<ModelRenderer>();
            Assert.NotEmpty(models);
            Assert.All(models, m => Assert.Equal(IconStudio.Layer, m.gameObject.layer));
            var box = ModelCopy.BoundsOf(rig);
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i choose the sign on X, Y and Z, so 0 to 7 visit the eight
                // corners of the box. For i = 5 (binary 101) the corner is +X, -Y, +Z.
                var corner = box.center + box.extents * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
                var v = camera.WorldToViewportPoint(corner);
                Assert.InRange(v.X, 0f, 1f);
                Assert.InRange(v.Y, 0f, 1f);
                Assert.InRange(v.Z, camera.nearClipPlane, camera.farClipPlane);
            }
        }
        // A key that belongs to no item template gets no shot.
        Assert.Null(studio.Begin("coin"));
    }

    [Fact]
    public void A_finished_shot_frees_its_picture_and_its_rig()
    {
        using var world = TestGame.Create();
        var studio = IconStudio.Of(world);
        var picture = studio.Begin("food_Burger")!;
        Assert.Same(picture, studio.Begin("food_Burger"));
        var rig = studio.RigOf("food_Burger")!;

        studio.End("food_Burger");
        // Release and destruction are checked only after a step, so End need not have finished
        // them by the time it returns.
        world.Step(1f / 60f);
        Assert.True(picture.Released);
        Assert.True(rig.IsDestroyed);
        Assert.Empty(studio.Pending);
    }

    [Fact]
    public void The_icon_cache_shows_a_key_once_and_brings_back_a_hidden_entry()
    {
        using var world = TestGame.Create();
        var renderer = UI3DRenderer.Get(world);
        var entry = new GameObject(world, "Entry");
        var image = new GameObject(world, "Picture", entry.transform).AddComponent<Image>(i => i.color = Color.FromHex("#FF9F43"));

        renderer.Setup(null, "Burger", "food_Burger", image);
        Assert.Equal(("food_Burger", Color.white), (image.sprite, image.color));
        Assert.True(world.Log.Contains("Key : Burger, icone : food_Burger"));
        entry.SetActive(false);
        // The sprite is wiped and another name is passed for the same key. Getting food_Burger
        // back shows that the cached sprite wins over the new argument.
        image.sprite = null;
        renderer.Setup(null, "Burger", "food_Fries", image);
        Assert.True(entry.activeSelf);
        Assert.Equal("food_Burger", image.sprite);
        Assert.Equal(1, UI3DRenderer.num);

        UI3DRenderer.Clear();
        renderer.Setup(null, "Burger", "food_Fries", image);
        Assert.Equal("food_Fries", image.sprite);
        // An unknown sprite name leaves the image as the previous call set it.
        renderer.Setup(null, "Mystery", "no_such_sprite", image);
        Assert.Equal("food_Fries", image.sprite);
    }

    [Fact]
    public void A_new_carried_food_shows_its_icon_in_the_hud()
    {
        using var world = TestGame.Create();
        var entry = GameObject.CreateTemplate(world, "Entry");
        // The picture starts as a circle, so the final check can pass only if the HUD replaced it.
        var picture = new GameObject(world, "Picture", entry.transform).AddComponent<Image>(i => i.sprite = "circle");
        entry.AddComponent<ItemCount>(c => c.img = picture);
        var hud = new GameObject(world, "HUD").AddComponent<ItemsCount>(h => h.itemCountPrefab = entry);
        var stack = new GameObject(world, "Carried").AddComponent<Stack>(s => s.numHigh = 20);
        stack.AddItem(world.Instantiate(world.Assets.Load("Items/Fries")!).GetComponent<StackItem>()!);

        hud.UpdateItemsCount(stack);
        Assert.Equal("food_Fries", Assert.Single(hud.itemCounts.Values).img!.sprite);
    }
}
