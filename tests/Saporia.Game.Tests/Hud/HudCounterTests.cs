/*
 * Checks the HUD's coin, gem and star counters, the level label, the models drawn by the
 * restaurant and the list of carried items. Restaurant loads the real scene with a stored balance,
 * while the gem and star test assembles a bare counter in an empty world. The counting tests
 * sample a label twice: shortly after a gain, when number and scale must be in motion, and a
 * second later, when they must have arrived.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Hud;
using Saporia.Game.Scenes;
using Saporia.Game.Services.UI;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Hud;

public class HudCounterTests
{
    /// <summary>
    /// The settings are written before the scene loads, so the counter starts from the stored
    /// balance.
    /// </summary>
    private static World Restaurant(int storedCoins = 0)
    {
        var world = TestGame.Create();
        world.Settings.SetInt("CoinCount", storedCoins);
        world.Settings.SetInt("started0", 1);
        world.Scenes.Load(SampleSceneBuilder.Name);
        world.RunSeconds(0.1f);
        return world;
    }

    /// <summary>
    /// Parsing throws if a label holds anything but a whole number, so decoration around the digits
    /// would fail the test.
    /// </summary>
    private static int Number(Text text) => int.Parse(text.text, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_coin_label_shows_the_stored_balance_then_counts_up_and_pulses_on_a_gain()
    {
        using var world = Restaurant(storedCoins: 40);
        var coins = CoinCount.Instance!;
        var label = coins.coinCountText!;
        Assert.Equal("40", label.text);
        Assert.Equal(Vector3.One, label.transform.localScale);

        coins.AddCoins(100);
        world.RunSeconds(0.1f);
        // The range leaves out both 40 and 140, so the label must be caught on its way between
        // them.
        Assert.InRange(Number(label), 41, 139);
        Assert.True(label.transform.localScale.X > 1f);

        world.RunSeconds(1f);
        Assert.Equal("140", label.text);
        Assert.Equal(Vector3.One, label.transform.localScale);
        // Spending the exact balance is allowed and returns true, taking the label down to zero.
        Assert.True(coins.UseCoins(140));
        world.RunSeconds(1f);
        Assert.Equal("0", label.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Gem_and_star_labels_follow_the_profile_counting_up_with_a_pulse(bool gems)
    {
        using var world = TestGame.Create();
        var go = new GameObject(world, "Counter");
        var label = go.AddComponent<Text>();
        go.AddComponent<Pulse>();
        go.AddComponent<HudCountUp>();
        // The counter is added last, once the text, pulse and count-up components are on the same
        // object.
        if (gems) go.AddComponent<GemCount>();
        else go.AddComponent<StarCount>();
        var profile = PlayerProfile.Get(world);
        world.Step(1f / 60f);
        // The starting amount is read from the profile, so the test holds whatever a new profile
        // begins with.
        var start = gems ? profile.gems : profile.stars;
        Assert.Equal(start.ToString(System.Globalization.CultureInfo.InvariantCulture), label.text);

        if (gems) profile.AddGems(50);
        else profile.AddStars(50);
        world.RunSeconds(0.1f);
        Assert.InRange(Number(label), start + 1, start + 49);
        Assert.True(go.transform.localScale.X > 1f);
        world.RunSeconds(1f);
        Assert.Equal(start + 50, Number(label));
    }

    [Fact]
    public void The_restaurant_shows_its_level_label_and_draws_only_known_models()
    {
        using var world = Restaurant();
        var hudLabel = world.FindObjectOfType<HudLevelLabel>()!.label!;
        Assert.Equal("Level 1", hudLabel.text);
        Assert.Equal("Level 1", Level.CurrentLevel!.levelText!.text);
        Assert.NotNull(world.Find(HudCanvasBuilder.SettingsAnchorName));

        var library = ModelLibrary.Of(world);
        // Inactive renderers are included, so an unknown model name is found even on objects that
        // are not showing yet.
        var renderers = world.FindObjectsOfType<ModelRenderer>(includeInactive: true);
        // Finding one expected model proves that the restaurant was built, since the check over
        // all renderers would also pass on an empty list.
        Assert.Contains(renderers, r => r.model == "table_dining");
        Assert.All(renderers, r => Assert.True(library.Contains(r.model), r.gameObject.Path + " draws " + r.model));
        Assert.All(Level.CurrentLevel.playerSpawnPos!.gameObject.GetComponents<ModelRenderer>(), r => Assert.False(r.visible));
    }

    [Fact]
    public void Carried_entries_show_their_counts_and_stack_down_the_screen()
    {
        using var world = Restaurant();
        var hud = world.FindObjectOfType<ItemsCount>()!;
        // A height of 20 leaves room for all five items.
        var stack = new GameObject(world, "Carried").AddComponent<Stack>(s => s.numHigh = 20);
        foreach (var name in new[] { "Box", "Box (1)", "Burger (1)", "Burger (2)", "Fries" })
            stack.AddItem(new GameObject(world, name).AddComponent<StackItem>(i =>
            {
                // The boxes are raw but carry the burger food type. They must count only in the
                // raw row, so the burger row reads x2 and not x4.
                i.itemType = name.StartsWith("Box", StringComparison.Ordinal) ? ItemType.Raw : ItemType.Cooked;
                i.foodType = name == "Fries" ? FoodType.Fries : FoodType.Burger;
            }));
        hud.UpdateItemsCount(stack);

        Assert.Equal("x2", hud.rawCount!.countText!.text);
        Assert.Equal("x2", hud.itemCounts["Burger"].countText!.text);
        Assert.Equal("x1", hud.itemCounts["Fries"].countText!.text);
        var rows = new[] { hud.rawCount, hud.itemCounts["Burger"], hud.itemCounts["Fries"] }
            .Select(e => e.GetComponent<RectTransform>()!.anchoredPosition.Y).ToArray();
        // A larger Y is higher up, so raw, burger and fries must already be in descending order.
        // The distinct count then rules out rows lying on top of each other.
        Assert.Equal(rows.OrderDescending(), rows);
        Assert.Equal(3, rows.Distinct().Count());
    }
}
