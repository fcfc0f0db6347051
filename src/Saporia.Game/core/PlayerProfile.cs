using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>The lasting balances (gems, stars) and the bought permanent boosters; one per run, surviving scene loads.</summary>
public sealed class PlayerProfile : Component
{
    /// <summary>The stars of a fresh save, before any have been earned or spent.</summary>
    private const int StarsAtFirstLaunch = 25;
    private static PlayerProfile? instance;

    static PlayerProfile() => Statics.Register(() => instance = null);

    public int gems { get; set; }
    public int stars { get; set; }

    /// <summary>The profile of the running world, if one was made.</summary>
    public static PlayerProfile? Instance => instance;

    /// <summary>The profile, made and loaded on first use as "PlayerProfile" that survives scene loads.</summary>
    public static PlayerProfile Get(World world)
    {
        if (instance != null && instance.IsAlive && instance.World == world) return instance;
        var go = new GameObject(world, "PlayerProfile");
        world.DontDestroyOnLoad(go);
        return go.AddComponent<PlayerProfile>();
    }

    protected override void Awake()
    {
        instance = this;
        gems = Math.Max(0, World.Settings.GetInt("gems", 0));
        // Stars last across runs: town tasks paid in stars stay paid after a restart.
        stars = Math.Max(0, World.Settings.GetInt("stars", StarsAtFirstLaunch));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddGems(int amt)
    {
        gems += amt;
        World.Settings.SetInt("gems", gems);
    }

    public void AddStars(int amt)
    {
        stars += amt;
        World.Settings.SetInt("stars", stars);
    }

    public bool UseGems(int amt)
    {
        if (gems - amt < 0) return false;
        gems -= amt;
        World.Settings.SetInt("gems", gems);
        return true;
    }

    public bool UseStars(int amt)
    {
        if (stars - amt < 0) return false;
        stars -= amt;
        World.Settings.SetInt("stars", stars);
        return true;
    }

    public bool PermanentMagnetActive => World.Settings.GetInt("permanent_magnet", 0) == 1;
    public bool PermanentStackActive => World.Settings.GetInt("permanent_stack", 0) == 1;
    public bool PermanentMultiplierActive => World.Settings.GetInt("permanent_multiplier", 0) == 1;

    public void PermanentMagnet(int v) => StoreAndFlush("permanent_magnet", v);
    public void PermanentStack(int v) => StoreAndFlush("permanent_stack", v);
    public void PermanentMultiplier(int v) => StoreAndFlush("permanent_multiplier", v);

    private void StoreAndFlush(string key, int v)
    {
        World.Settings.SetInt(key, v);
        World.Settings.Flush();
    }
}
