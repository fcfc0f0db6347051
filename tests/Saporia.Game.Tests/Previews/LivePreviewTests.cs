/*
 * Runs the shop and panel preview renderers against the same small template. Setup builds a camera
 * rig holding a copy of the model and returns that copy, or returns null when the key was already
 * rendered and its picture can be shared. Rig counts and cached pictures are static and separate
 * for the two kinds, so clearing one leaves the other alone. Make and Hat supply the button and
 * the model used by the tests.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Services.Previews;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Previews;

public class LivePreviewTests
{
    public static TheoryData<string> Kinds => ["shop", "panel"];

    /// <summary>
    /// Any kind other than "shop" yields the panel renderer. The image is assigned in the
    /// AddComponent callback because Setup's result is read back through rawImage.
    /// </summary>
    private static LivePreviewRenderer Make(World world, string kind)
    {
        var go = new GameObject(world, "Button");
        var image = go.AddComponent<Image>();
        return kind == "shop"
            ? go.AddComponent<ShopUI3DRenderer>(r => r.rawImage = image)
            : go.AddComponent<UI3DRendererRenderTexture>(r => r.rawImage = image);
    }

    private static GameObject Hat(World world)
    {
        var hat = GameObject.CreateTemplate(world, "Hat");
        hat.AddComponent<ModelRenderer>(r => r.model = "cube");
        return hat;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_same_key_is_rendered_once_and_an_empty_key_every_time(string kind)
    {
        using var world = TestGame.Create();
        var hat = Hat(world);
        var first = Make(world, kind);
        var second = Make(world, kind);

        Assert.NotNull(first.Setup(hat, "Hat"));
        // The second button gets the first one's sprite but no copy, no render texture and no rig,
        // which is why one camera is counted below.
        Assert.Null(second.Setup(hat, "Hat"));
        Assert.Equal(first.rawImage!.sprite, second.rawImage!.sprite);
        Assert.Null(second.rt);
        Assert.Single(world.FindObjectsOfType<UI3DRendererCam>());

        Assert.NotNull(second.Setup(hat, ""));
        Assert.NotNull(second.Setup(hat, ""));
        // One rig comes from the shared key and two from the empty-key calls, which never share: 1
        // + 2 = 3.
        Assert.Equal(3, world.FindObjectsOfType<UI3DRendererCam>().Count);
        Assert.NotEqual(first.rawImage.sprite, second.rawImage.sprite);
    }

    [Fact]
    public void Rigs_stand_in_a_row_far_from_the_play_area_with_the_copy_facing_the_camera()
    {
        using var world = TestGame.Create();
        var hat = Hat(world);
        var shop = Make(world, "shop");
        var panel = Make(world, "panel");
        // The keys must differ, since a repeated key returns null. ToList makes the Setup calls
        // run here and in order, which fixes the positions checked below.
        var copies = new[] { "a", "b", "c" }.Select(key => shop.Setup(hat, key)!).ToList();
        var panelCopy = panel.Setup(hat, "a")!;

        // Rigs start at X = -100 and move 20 further out each time, so the third stands at -100 -
        // 2 * 20 = -140.
        Assert.Equal([-100f, -120f, -140f], copies.Select(c => c.transform.parent!.position.X));
        Assert.Equal(new Vector3(0f, -0.25f, 0f), copies[2].transform.localPosition);
        Assert.Equal(180f, copies[2].transform.eulerAngles.Y, 3);
        Assert.Same(shop.rt, shop.uiRendCam!.rendererCamera!.targetTexture);
        // The two kinds count their rigs apart, so they keep apart rows instead of sharing a spot.
        Assert.Equal(-100f, panelCopy.transform.parent!.position.X);
        // Both first rigs share X = -100, so the gap lies on another axis. It must exceed the far
        // clip plane to keep the panel's copy out of the shop camera's view.
        Assert.True(Vector3.Distance(panelCopy.transform.position, copies[0].transform.position) > shop.uiRendCam.rendererCamera.farClipPlane);
        Assert.Equal(3, ShopUI3DRenderer.num);

        // The list is copied before Clear so that the old rigs can still be inspected afterwards.
        var rigs = ShopUI3DRenderer.cams.ToList();
        ShopUI3DRenderer.Clear();
        world.Step(1f / 60f);
        Assert.All(rigs, r => Assert.True(r.IsDestroyed));
        Assert.Empty(ShopUI3DRenderer.uniqueRenderTextures);
        // The row starts over at -100, and key "a" gives a copy again, so Clear has reset both the
        // count and the cache.
        Assert.Equal(-100f, shop.Setup(hat, "a")!.transform.parent!.position.X);
        Assert.False(panelCopy.IsDestroyed);
    }

    [Fact]
    public void A_template_with_framing_hints_places_the_camera_and_turns_and_scales_the_copy()
    {
        using var world = TestGame.Create();
        var hat = Hat(world);
        hat.AddComponent<UI3DRendererCamPositioning>(p =>
        {
            p.cameraLocalOffset = new Vector3(0, 1, -4);
            p.cameraLocalRotation = new Vector3(20, 0, 0);
            p.useScale = true;
            p.goScale = new Vector3(2, 2, 2);
            p.useRot = true;
            p.goRot = new Vector3(0, 90, 0);
        });
        var shop = Make(world, "shop");
        var copy = shop.Setup(hat, "", new Vector3(0, 0.5f, 0))!;

        var camera = shop.uiRendCam!.rendererCamera!.transform;
        Assert.Equal(new Vector3(0, 1, -4), camera.localPosition);
        Assert.Equal(20f, camera.localEulerAngles.X, 3);
        Assert.Equal(new Vector3(2, 2, 2), copy.transform.localScale);
        Assert.Equal(90f, copy.transform.eulerAngles.Y, 3);
        // The offset passed to Setup is added to the default height of -0.25: -0.25 + 0.5 = 0.25.
        Assert.Equal(0.25f, copy.transform.localPosition.Y, 4);
    }
}
