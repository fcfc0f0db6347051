/*
 * Plays a restaurant level with a bot to check the VIP corner from cohort setting to placed order.
 * Start writes the cohort flag to a temporary remote config and opens an in-memory session on the
 * chosen level. LevelWalker then advances that session, and the tests read Level.CurrentLevel
 * after a first short run.
 */
using Saporia.Engine.Hosting;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Xunit;

namespace Saporia.Game.Tests.Levels;

/// <summary>The VIP corner of a hand-built restaurant: shown to the VIP cohort only, where a VIP comes to its table.</summary>
public class VIPAreaTests
{
    /// <summary>The patisserie and the harbour grill (stored level numbers count from 0).</summary>
    public static TheoryData<int> RestaurantsWithVIPArea() => new(5, 7);

    private static GameSession Start(bool vip, int levelNumber = 7)
    {
        // The GUID gives every session its own config file, so tests running side by side cannot
        // overwrite each other's flag.
        var config = Path.Combine(Path.GetTempPath(), "saporia-vip-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(config, "{\"ABTestRemoteConfig\": {\"VIPCostumer\": " + (vip ? "true" : "false") + "}}");
        var session = GameSession.Start(SaporiaGame.Definition, new HostSettings
        {
            InMemory = true,
            RemoteConfigPath = config,
            ClockStart = new DateTime(2027, 3, 1, 12, 0, 0),
            InitialSettings = [new SettingEntry(SaveKeys.Level, SettingKind.Int, levelNumber), new SettingEntry(SaveKeys.HasPlayed, SettingKind.Int, 1)],
        });
        // The file goes as soon as the session has started, so the config must have been read by
        // then.
        File.Delete(config);
        return session;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_VIP_area_shows_only_to_the_VIP_cohort(bool shown)
    {
        using var session = Start(shown);
        var bot = new LevelWalker(session);
        bot.Run(1f);
        var level = Level.CurrentLevel!;
        Assert.NotNull(level.vipArea);
        Assert.Equal(shown, level.vipArea!.activeInHierarchy);
        Assert.Equal(shown, level.vipTable!.gameObject.activeInHierarchy);
    }

    [Theory]
    [MemberData(nameof(RestaurantsWithVIPArea))]
    public void A_VIP_walks_to_the_VIP_table_sits_and_orders(int levelNumber)
    {
        using var session = Start(true, levelNumber);
        var bot = new LevelWalker(session);
        bot.Run(1f);
        var level = Level.CurrentLevel!;
        var table = level.vipTable!;
        Assert.True(bot.WaitUntil(() => table.hasOrdered, 150f), "the VIP ordered");
        // Assert.Single also returns the lone customer, so a table shared by two fails here.
        var vip = Assert.Single(table.customers);
        Assert.True(vip.IsVIP);
        // Amounts are summed over all keys of the order; both 10 and 19 are accepted.
        Assert.InRange(table.orders.Values.Sum(), 10, 19);
    }
}
