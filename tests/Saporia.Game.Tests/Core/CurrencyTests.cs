/*
 * Tests the balances and how they are saved: coins in CoinCount, gems, stars and permanent booster
 * flags in PlayerProfile. A stored balance is written to the settings before the object that loads
 * it is made, and results are read from the object and often from the settings too, so a change
 * that was not saved shows up. The cases sit at the edges: zero, the exact balance, one more than
 * it, negative stored values and the ends of the int range.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Core;

public class CurrencyTests
{
    /// <summary>
    /// The balance must be stored before the component is added; the step then lets it load, so
    /// callers get a counter that is ready to use.
    /// </summary>
    private static CoinCount Coins(World world, int stored)
    {
        world.Settings.SetInt("CoinCount", stored);
        var coins = new GameObject(world, "HUD").AddComponent<CoinCount>();
        world.Step(1f / 60f);
        return coins;
    }

    /// <summary>
    /// Spending nothing is refused, spending the exact balance empties it, and asking for one coin
    /// more changes nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 0, false, 50)]
    [InlineData(50, 50, true, 0)]
    [InlineData(50, 51, false, 50)]
    [InlineData(50, 20, true, 30)]
    public void Spending_coins(int balance, int amount, bool spent, int left)
    {
        using var world = TestGame.Create();
        var coins = Coins(world, balance);
        Assert.Equal(spent, coins.UseCoins(amount));
        Assert.Equal(left, coins.Count);
        Assert.Equal(left, world.Settings.GetInt("CoinCount"));
    }

    /// <summary>
    /// Unlike coins, spending zero gems succeeds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 0)]
    [InlineData(7, 7, true, 0)]
    [InlineData(7, 8, false, 7)]
    public void Spending_gems(int balance, int amount, bool spent, int left)
    {
        using var world = TestGame.Create();
        world.Settings.SetInt("gems", balance);
        var profile = PlayerProfile.Get(world);
        Assert.Equal(spent, profile.UseGems(amount));
        Assert.Equal(left, profile.gems);
        Assert.Equal(left, world.Settings.GetInt("gems"));
    }

    [Fact]
    public void Stars_start_at_25_on_a_fresh_save_and_last_across_restarts_and_negative_gems_load_as_zero()
    {
        var store = new MemorySettingsStore();
        store.SetInt("gems", -5);
        using (var world = TestGame.Create(store))
        {
            var profile = PlayerProfile.Get(world);
            Assert.Equal(0, profile.gems);
            Assert.Equal(25, profile.stars);
            Assert.True(profile.UseStars(20));
            // The 5 left of 25 are in the store as soon as UseStars returns, without a step or a
            // separate save.
            Assert.Equal(5, store.GetInt("stars"));
            Assert.Equal("PlayerProfile", profile.name);
            Assert.True(profile.gameObject.SurvivesLoad);
        }
        // A new world on the same store has no live profile to lean on, so the 5 stars must come
        // from the settings.
        using (var world = TestGame.Create(store))
            Assert.Equal(5, PlayerProfile.Get(world).stars);
    }

    [Fact]
    public void Each_delayed_add_keeps_its_own_amount()
    {
        using var world = TestGame.Create();
        var coins = Coins(world, 0);
        coins.DelayedAddCoins(100, 1.0f);
        // Asked for second but due first. If both adds shared one amount, this 30 would replace
        // the 100 and the total would be 60, not 130.
        coins.DelayedAddCoins(30, 0.5f);
        world.RunSeconds(1.2f);
        Assert.Equal(130, coins.Count);
    }

    [Fact]
    public void Permanent_boosters_are_stored_as_flags()
    {
        using var world = TestGame.Create();
        var profile = PlayerProfile.Get(world);
        Assert.False(profile.PermanentStackActive);
        profile.PermanentStack(1);
        profile.PermanentMagnet(1);
        Assert.True(profile.PermanentStackActive);
        Assert.True(profile.PermanentMagnetActive);
        Assert.False(profile.PermanentMultiplierActive);
    }

    /// <summary>
    /// 2147483645 + 10 is 8 past the largest int and stops there; the second row stops at the
    /// smallest in the same way. The last row shows that a negative amount within range simply
    /// subtracts.
    /// </summary>
    [Theory]
    [InlineData(2147483645, 10, 2147483647)]
    [InlineData(-2147483640, -100, -2147483648)]
    [InlineData(40, -15, 25)]
    public void Balances_stop_at_the_ends_of_their_range_instead_of_wrapping(int balance, int amount, int result)
    {
        using var world = TestGame.Create();
        var profile = PlayerProfile.Get(world);
        // Set on the profile directly, because a negative balance loaded from the settings would
        // become zero.
        profile.gems = balance;
        profile.stars = balance;

        profile.AddGems(amount);
        profile.AddStars(amount);

        Assert.Equal(result, profile.gems);
        Assert.Equal(result, profile.stars);
        Assert.Equal(result, world.Settings.GetInt("gems"));
    }

    [Fact]
    public void A_full_coin_balance_stays_full_and_a_stored_negative_one_reads_as_empty()
    {
        using var world = TestGame.Create();
        var coins = Coins(world, -300);
        Assert.Equal(0, coins.Count);

        // From zero this fills the balance exactly to the top, so the next 500 have no room and
        // must leave it unchanged.
        coins.AddCoins(int.MaxValue);
        coins.AddCoins(500);

        Assert.Equal(int.MaxValue, coins.Count);
        // Spending a negative amount would add coins, and int.MinValue has no positive counterpart
        // in an int. The call is refused and the balance stays.
        Assert.False(coins.UseCoins(int.MinValue));
        Assert.Equal(int.MaxValue, coins.Count);
    }
}
