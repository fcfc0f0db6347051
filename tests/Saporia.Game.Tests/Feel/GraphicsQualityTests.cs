/*
 * Checks how the graphics level is chosen at launch, kept between launches and switched from the
 * settings panel. Each world made over the same MemorySettingsStore stands for one launch, so what
 * a later world sees can only have come through the store. Choose takes a forced level, or null,
 * and the renderer's name.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.Storage;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Feel;

public class GraphicsQualityTests
{
    /// <summary>
    /// With nothing stored or forced, the renderer's name decides: the software renderers listed
    /// here get Low and the graphics cards get High.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", GraphicsQuality.Low)]
    [InlineData("SwiftShader Device (Subzero)", GraphicsQuality.Low)]
    [InlineData("Microsoft Basic Render Driver", GraphicsQuality.Low)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", GraphicsQuality.High)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", GraphicsQuality.High)]
    [InlineData("", GraphicsQuality.High)]
    public void The_first_launch_picks_the_level_from_the_renderer_and_stores_it(string renderer, GraphicsQuality expected)
    {
        var store = new MemorySettingsStore();
        using var world = TestGame.Create(store);
        Assert.Equal(expected, GraphicsQualitySetting.Choose(world, null, renderer));
        Assert.Equal(expected, RenderSettings.Of(world).Quality);
        // The fallback of -1 is no row's level, so a missing key fails the check.
        Assert.Equal((int)expected, store.GetInt(SaveKeys.GraphicsQuality, -1));
    }

    /// <summary>
    /// The order of precedence is forced, then stored, then renderer. Low from the first launch
    /// beats the fast card in the second, and the forced High beats the stored Low in the third.
    /// </summary>
    [Fact]
    public void A_stored_level_outlives_a_new_renderer_and_a_forced_one_replaces_it()
    {
        var store = new MemorySettingsStore();
        using (var first = TestGame.Create(store)) GraphicsQualitySetting.Choose(first, null, "llvmpipe");
        using (var second = TestGame.Create(store))
            Assert.Equal(GraphicsQuality.Low, GraphicsQualitySetting.Choose(second, null, "NVIDIA GeForce RTX 3060"));
        using (var forced = TestGame.Create(store))
            Assert.Equal(GraphicsQuality.High, GraphicsQualitySetting.Choose(forced, GraphicsQuality.High, "llvmpipe"));
        using var later = TestGame.Create(store);
        // This renderer alone would give Low, so High here proves that the forced level was
        // written to the store.
        Assert.Equal(GraphicsQuality.High, GraphicsQualitySetting.Choose(later, null, "llvmpipe"));
    }

    [Fact]
    public void The_settings_panel_button_names_the_level_and_switches_it_for_good()
    {
        var store = new MemorySettingsStore();
        using var world = TestGame.Create(store);
        // Starting from Low through the renderer's name gives the button a known level to switch
        // away from.
        GraphicsQualitySetting.Choose(world, null, "llvmpipe");
        var canvas = new GameObject(world, "HUD").AddComponent<Canvas>();
        var settings = SettingsMenu.Build(canvas.transform);
        world.Step(1f / 60f);
        settings.Show();
        var button = world.FindObjectOfType<GraphicsQualityButton>()!;
        Assert.Equal("Low", button.label!.text);

        // Invoking the handler directly leaves pointer input out of this test; label, render
        // settings and store must all change in the one call.
        button.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal("High", button.label.text);
        Assert.Equal(GraphicsQuality.High, RenderSettings.Of(world).Quality);
        Assert.Equal((int)GraphicsQuality.High, store.GetInt(SaveKeys.GraphicsQuality, -1));
    }
}
