using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>The lasting balances (gems, stars) and the bought permanent boosters; one per run, surviving scene loads.</summary>
public sealed class PlayerProfile : SharedManager<PlayerProfile>
{
    /// <summary>The stars of a fresh save, before any have been earned or spent.</summary>
    private const int StarsAtFirstLaunch = 25;

    public int gems { get; set; }
    public int stars { get; set; }

    protected override void OnSingletonAwake()
    {
        gems = Math.Max(0, World.Settings.GetInt(SaveKeys.Gems, 0));
        // Stars last across runs: town tasks paid in stars stay paid after a restart.
        stars = Math.Max(0, World.Settings.GetInt(SaveKeys.Stars, StarsAtFirstLaunch));
    }

    public void AddGems(int amt)
    {
        gems = Currency.Add(gems, amt);
        World.Settings.SetInt(SaveKeys.Gems, gems);
    }

    public void AddStars(int amt)
    {
        stars = Currency.Add(stars, amt);
        World.Settings.SetInt(SaveKeys.Stars, stars);
    }

    public bool UseGems(int amt)
    {
        if (Currency.Add(gems, -amt) < 0 || amt == int.MinValue) return false;
        gems = Currency.Add(gems, -amt);
        World.Settings.SetInt(SaveKeys.Gems, gems);
        return true;
    }

    public bool UseStars(int amt)
    {
        if (Currency.Add(stars, -amt) < 0 || amt == int.MinValue) return false;
        stars = Currency.Add(stars, -amt);
        World.Settings.SetInt(SaveKeys.Stars, stars);
        return true;
    }

    public bool PermanentMagnetActive => World.Settings.GetInt(SaveKeys.PermanentMagnet, 0) == 1;
    public bool PermanentStackActive => World.Settings.GetInt(SaveKeys.PermanentStack, 0) == 1;
    public bool PermanentMultiplierActive => World.Settings.GetInt(SaveKeys.PermanentMultiplier, 0) == 1;

    public void PermanentMagnet(int v) => StoreAndFlush(SaveKeys.PermanentMagnet, v);
    public void PermanentStack(int v) => StoreAndFlush(SaveKeys.PermanentStack, v);
    public void PermanentMultiplier(int v) => StoreAndFlush(SaveKeys.PermanentMultiplier, v);

    private void StoreAndFlush(string key, int v)
    {
        World.Settings.SetInt(key, v);
        World.Settings.Flush();
    }
}
