/*
 * Checks how level layouts in JSON become object trees, and how a Level then treats its start
 * coins. The layout tests go through the world's assets for shipped levels, or hand JSON text
 * straight to a LayoutLoader to try single values and faults. The start coin tests build a small
 * Level by hand, inactive at first, and let the world run after switching it on. A test makes its
 * own world, so log lines and settings do not carry over between them.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Scenes;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Scenes;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Scenes;

public class LevelLayoutTests
{
    [Fact]
    public void Every_shipped_layout_builds_a_level()
    {
        using var world = TestGame.Create();
        var paths = world.Assets.PathsUnder("Levels/");
        Assert.Contains("Levels/Level1", paths);
        Assert.Contains("Levels/PrepareLevel", paths);
        foreach (var path in paths)
        {
            var template = world.Assets.Load(path);
            // Load gives null for a layout that fails, with the reason in the log, so the recent
            // log lines go into the failure message.
            Assert.True(template != null, path + ": " + string.Join(" | ", world.Log.Recent));
            var level = template!.GetComponent<Level>();
            Assert.NotNull(level);
            Assert.NotEmpty(level!.tables);
            Assert.NotNull(level.startCoins);
            Assert.NotNull(level.playerSpawnPos);
        }
        Assert.True(world.Assets.Load("Levels/PrepareLevel")!.GetComponent<Level>()!.PrepareLevel);
    }

    [Fact]
    public void A_copied_level_points_at_its_own_objects()
    {
        using var world = TestGame.Create();
        var copy = world.Instantiate(world.Assets.Load("Levels/Level1")!);
        var level = copy.GetComponent<Level>()!;
        // The paths are looked up from the copy, so a reference still pointing into the loaded
        // template would fail Same even though it names an equal object.
        Assert.Same(copy.transform.Find("Progression/Step0/Table1UnlockArea/Table1"), level.tables[0].transform);
        // Inactive coins are counted too, because a level can hide its start coins.
        Assert.Equal(20, level.startCoins!.GetComponentsInChildren<Coin>(includeInactive: true).Count);
        Assert.Same(copy.transform.Find("Progression"), level.cookerParents[0].transform);
        Assert.Equal(new System.Numerics.Vector3(-1, 0, -0.5f), level.playerSpawnPos!.position);
    }

    /// <summary>
    /// Pairs a faulty layout with the text its log line must hold: names from the root down joined
    /// by slashes, then the field, with an index for a list entry. For example, a bad reference on
    /// child A of L reads "L/A field startCoins". The case with "@" in tables fails because that
    /// means the object itself, and L has no Table.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "L", "components": [{ "type": "Level", "fields": { "levelStars": "many" } }] }""", "L field levelStars")]
    [InlineData("""{ "name": "L", "children": [{ "name": "A", "components": [{ "type": "Level", "fields": { "startCoins": "@Nowhere" } }] }] }""", "L/A field startCoins")]
    [InlineData("""{ "name": "L", "components": [{ "type": "Level", "fields": { "tables": ["@"] } }] }""", "L field tables[0]")]
    [InlineData("""{ "name": "L", "components": [{ "type": "System.IO.File" }] }""", "L field components")]
    [InlineData("""{ "name": "L", "children": [{ "name": "C", "template": "Props/Nothing" }] }""", "L/C field template")]
    [InlineData("""{ "name": "L", "components": [{ "type": "StackItem", "fields": { "itemType": "Soup" } }] }""", "L field itemType")]
    [InlineData("""{ "name": "L", "position": [1, 2] }""", "L field position")]
    [InlineData("""{ "name": "L", """, "not valid JSON")]
    public void A_bad_layout_builds_nothing_and_names_the_fault(string json, string where)
    {
        using var world = TestGame.Create();
        // Creating the world may already have logged lines, so only those after this count are
        // checked. Single then demands exactly one line per bad layout.
        var before = world.Log.Recent.Count;
        var loader = new LayoutLoader(world, GameComponents.Create());
        Assert.Null(loader.Load("Levels/Bad.json", json));
        var line = Assert.Single(world.Log.Recent.Skip(before));
        Assert.StartsWith("Level layout Levels/Bad.json: ", line);
        Assert.Contains(where, line);
    }

    [Fact]
    public void Values_of_every_kind_are_set_by_field_name()
    {
        using var world = TestGame.Create();
        var loader = new LayoutLoader(world, GameComponents.Create());
        var t = loader.Load("t.json", """
            { "name": "T", "scale": 2, "rotation": [0, 90, 0], "active": false, "components": [
              { "type": "Stack", "fields": { "numHigh": 3, "itemHeight": 0.5, "stackBase": "@Base" } },
              { "type": "StackItem", "fields": { "itemType": "Cooked", "foodType": 2, "icone": "pizza" } },
              { "type": "Level", "fields": { "maxOrderPerCustomerList": [1, 2], "overrideFirstTable": true, "GoldCoin": "@" } } ],
              "children": [{ "name": "Base" }] }
            """)!;
        var stack = t.GetComponent<Stack>()!;
        Assert.Equal((3, 0.5f), (stack.numHigh, stack.itemHeight));
        Assert.Same(t.transform.Find("Base"), stack.stackBase);
        var item = t.GetComponent<StackItem>()!;
        Assert.Equal((ItemType.Cooked, FoodType.Pizza, "pizza"), (item.itemType, item.foodType, item.icone));
        var level = t.GetComponent<Level>()!;
        Assert.Equal([1, 2], level.maxOrderPerCustomerList);
        // GoldCoin takes a StackItem, so "@" has to resolve to that component on the same object,
        // not to the object.
        Assert.Same(item, level.GoldCoin);
        Assert.False(t.activeSelf);
        Assert.Equal(2f, t.transform.localScale.X);
    }

    /// <summary>
    /// The other coins are worth 1 each and the last takes the rest of the stored value. With 4
    /// coins and 10 stored it gets 10 - 3 = 7. With 2 stored the rest would be -1, so it stays at
    /// 1. Outside the cohort the stored 10 is ignored and it also stays at 1.
    /// </summary>
    [Theory]
    [InlineData(4, 10, true, 7)]
    [InlineData(4, 2, true, 1)]
    [InlineData(4, 10, false, 1)]
    public void The_last_start_coin_carries_the_stored_start_value(int coins, int stored, bool cohort, int lastValue)
    {
        using var world = TestGame.Create(record: new Saporia.Game.Core.ABTestRemoteConfig { UsePrepareLevel = cohort });
        world.Settings.SetInt("prepare_level_start_value", stored);
        // The root starts inactive so that the coins and the startCoins field are in place before
        // the Level wakes.
        var root = new GameObject(world, "Level", active: false);
        var group = new GameObject(world, "StartCoins", root.transform);
        var all = Enumerable.Range(0, coins).Select(i => new GameObject(world, "Coin" + i, group.transform).AddComponent<Coin>()).ToList();
        var level = root.AddComponent<Level>(l => l.startCoins = group);
        root.SetActive(true);
        // The group is hidden as soon as the level becomes active and shown again only a few
        // frames later, so both moments are checked.
        Assert.False(group.activeSelf);
        world.Run(4);
        Assert.True(group.activeSelf);
        Assert.Equal(lastValue, all[^1].value);
        Assert.All(all.Take(coins - 1), c => Assert.Equal(1, c.value));
    }

    [Fact]
    public void Start_coins_stay_hidden_once_the_restaurant_has_progress()
    {
        using var world = TestGame.Create();
        var root = new GameObject(world, "Level", active: false);
        var kitchen = new GameObject(world, "Kitchen", root.transform);
        new GameObject(world, "Cooker", kitchen.transform).AddComponent<Cooker>();
        var table = new GameObject(world, "Table", root.transform).AddComponent<Table>();
        var group = new GameObject(world, "StartCoins", root.transform);
        // An active cooker and table stand for progress here; nothing is saved for them. Without
        // them, as in the test above, the group would be shown after the same run.
        root.AddComponent<Level>(l => { l.startCoins = group; l.cookerParents = [kitchen]; l.tables = [table]; });
        root.SetActive(true);
        world.Run(4);
        Assert.False(group.activeSelf);
    }
}
