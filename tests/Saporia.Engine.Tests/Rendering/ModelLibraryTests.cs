/*
 * Covers looking up models by name, working out part colours, and keeping renderers in step with
 * their objects. Models come from the ModelLibrary belonging to a world, and a ModelRenderer
 * resolves its model name to a definition there. Tests therefore register a custom model before a
 * renderer uses it. RenderScene is then asked which renderers are to be drawn.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Engine.Tests.Rendering;

public class ModelLibraryTests
{
    [Theory]
    [InlineData("cube")]
    [InlineData("rounded_cube")]
    [InlineData("torus")]
    public void Basic_models_are_there_from_the_start(string name)
    {
        using var world = new World();
        var model = ModelLibrary.Of(world).Get(name);
        Assert.Equal(name, model.Name);
        Assert.NotEmpty(model.Parts);
        // A failed lookup writes a log line, so an empty log shows the model was really found.
        Assert.Empty(world.Log.Recent);
    }

    [Fact]
    public void A_missing_model_draws_as_the_fallback_cube_and_logs_once()
    {
        using var world = new World();
        var renderer = new GameObject(world, "Ghost").AddComponent<ModelRenderer>(r => r.model = "no_such_burger");

        Assert.Equal(ModelLibrary.FallbackName, renderer.Definition.Name);
        // The second read is deliberate: it must give the fallback again without adding another
        // log line.
        Assert.Equal(ModelLibrary.FallbackName, renderer.Definition.Name);
        Assert.Equal(["Model not found: \"no_such_burger\""], world.Log.Recent);
    }

    [Fact]
    public void Colour_overrides_replace_slots_and_tint_and_alpha_apply_on_top()
    {
        using var world = new World();
        var library = ModelLibrary.Of(world);
        library.Register(new ModelDefinition("flag",
        [
            new ModelPart { Slot = 0 },
            new ModelPart { Slot = 1, Position = new Vector3(0, 1, 0) },
            new ModelPart { Color = Color.FromHex("#808080") },
        ], [Color.red, Color.green]));
        var r = new GameObject(world, "Flag").AddComponent<ModelRenderer>(m => m.model = "flag");
        r.SetColor(1, Color.blue);
        r.tint = new Color(0.5f, 1, 1);
        r.alpha = 0.5f;

        var parts = r.Definition.Parts;
        // Slot 0 is red (1, 0, 0) times the tint (0.5, 1, 1), giving (0.5, 0, 0), with alpha 0.5.
        Assert.Equal(new Color(0.5f, 0, 0, 0.5f), r.ColorOf(parts[0]));
        Assert.Equal(new Color(0, 0, 1, 0.5f), r.ColorOf(parts[1]));
        // This part has its own colour and no slot: hex 80 is 128, so red is 0.5 * 128 / 255,
        // about 0.251.
        Assert.Equal(0.5f * 128 / 255f, r.ColorOf(parts[2]).r, 4);
    }

    [Fact]
    public void A_part_using_a_slot_the_model_lacks_is_refused()
    {
        // One colour makes 0 the highest valid slot, and the constructor itself throws, before any
        // drawing.
        var ex = Assert.Throws<ArgumentException>(() => new ModelDefinition("bad", [new ModelPart { Slot = 2 }], [Color.white]));
        Assert.Contains("slot 2", ex.Message);
    }

    [Fact]
    public void Bounds_follow_the_object_and_enabled_renderers_are_listed_for_drawing()
    {
        using var world = new World();
        var go = new GameObject(world, "Crate");
        go.transform.position = new Vector3(5, 0, 2);
        go.transform.localScale = new Vector3(2, 2, 2);
        var r = go.AddComponent<ModelRenderer>(m => m.model = "cube");

        // The cube is one unit wide, so scale 2 gives size 2 around the object's position.
        Assert.Equal(new Vector3(5, 0, 2), r.bounds.center);
        Assert.Equal(new Vector3(2, 2, 2), r.bounds.size);
        Assert.Contains(r, RenderScene.Of(world).Renderers);

        go.SetActive(false);
        Assert.DoesNotContain(r, RenderScene.Of(world).Renderers);
    }
}
