using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>
/// The daily free gems, shared by their button and badge: a claim every <see cref="DelayHours"/> hours, the time of
/// the last one stored. A clock turned back never shows a wait above the delay, and a clock turned forward during a
/// run does not shorten the wait that run has seen.
/// </summary>
public sealed class RVShopScriptable
{
    public string PrefID = SaveKeys.DailyRVShop;
    public int GemsAmount = 30;
    public int DelayHours = 8;

    private bool _initialized;
    private DateTime _lastBuy;
    private double? claimedAtRunTime;
    private bool claiming;
    private World? world;

    public TimeSpan Delay => TimeSpan.FromHours(DelayHours);

    public DateTime LastBuy
    {
        get => _lastBuy;
        set
        {
            _lastBuy = value;
            world?.Settings.SetString(PrefID, value.ToBinary().ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Reads the last claim once per run; an absent or unreadable one counts as a day ago (available at once).</summary>
    public void Init(World owner)
    {
        if (_initialized && world == owner) return;
        _initialized = true;
        world = owner;
        claimedAtRunTime = null;
        var stored = owner.Settings.GetString(PrefID, "");
        _lastBuy = StoredTime.TryRead(stored, out var when) ? when : owner.Clock.Now - TimeSpan.FromDays(1);
    }

    /// <summary>The video is playing: no second claim meanwhile, and nothing stored until it has been watched.</summary>
    public void BeginClaim() => claiming = true;

    /// <summary>The video was watched: the wait starts on the device clock and on this run's own running time.</summary>
    public void Claim()
    {
        claiming = false;
        LastBuy = Now;
        claimedAtRunTime = world?.Time.unscaledTime;
    }

    /// <summary>The video was not watched: the gems stay free to claim.</summary>
    public void CancelClaim() => claiming = false;

    public bool Available() => !claiming && Remaining() <= TimeSpan.Zero;

    /// <summary>The wait left, never more than the delay and never less than this run has seen pass since its claim.</summary>
    public TimeSpan Remaining()
    {
        // A clock set back before the claim: the claim moves to now, so the wait is the delay and never longer.
        if (LastBuy > Now) LastBuy = Now;
        var byClock = LastBuy + Delay - Now;
        if (claimedAtRunTime is { } at && world != null)
        {
            var byRun = Delay - TimeSpan.FromSeconds(world.Time.unscaledTime - at);
            if (byRun > byClock) byClock = byRun;
        }
        return byClock;
    }

    private DateTime Now => world?.Clock.Now ?? default;
}
