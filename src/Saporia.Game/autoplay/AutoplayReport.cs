using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Autoplay;

/// <summary>
/// Sums up an autoplay run per simulated minute: coins earned and spent (from the balance's moves), pads bought
/// and tables served. Coins reset by a finished level, or loaded with a new one, count as neither.
/// </summary>
public sealed class AutoplayReport
{
    public const float MinuteSeconds = 60f;
    /// <summary>Stations load their saved state in their first frames; pads opening then were bought in an earlier run.</summary>
    private const float SettleSeconds = 1f;
    private const float PadLookInterval = 0.25f;
    /// <summary>A last minute shorter than this is left out (float steps can end a run a hair past a whole minute).</summary>
    private const float ShortestMinute = 0.5f;

    private readonly PadWatch pads = new();
    private readonly List<ReportRow> rows = [];
    private float minuteStart = float.NaN;
    private int earned, spent, bought, served;
    private int lastBalance, lastPaid;
    private Level? lastLevel;
    private float settleUntil, nextPadLook;

    public IReadOnlyList<ReportRow> Rows => rows;

    /// <summary>Call once per frame.</summary>
    public void Sample(World world)
    {
        var now = world.Time.time;
        if (float.IsNaN(minuteStart)) minuteStart = now;
        while (now - minuteStart >= MinuteSeconds)
        {
            Close(MinuteSeconds, world);
            minuteStart += MinuteSeconds;
        }
        var level = Level.CurrentLevel;
        var balance = CoinCount.Instance?.coinsCount ?? 0;
        if (level != lastLevel)
        {
            lastLevel = level;
            pads.Reset();
            settleUntil = now + SettleSeconds;
        }
        else if (!Finished(level))
        {
            var change = balance - lastBalance;
            if (change > 0) earned += change;
            else spent -= change;
        }
        lastBalance = balance;
        var paid = world.GetService<ServiceStats>()?.tablesPaid ?? 0;
        served += Math.Max(0, paid - lastPaid);
        lastPaid = paid;
        if (now < nextPadLook) return;
        nextPadLook = now + PadLookInterval;
        var newlyBought = pads.Look(world);
        if (now >= settleUntil) bought += newlyBought;
    }

    /// <summary>Ends the run: samples once more and closes the minute in progress.</summary>
    public void Finish(World world)
    {
        Sample(world);
        var seconds = world.Time.time - minuteStart;
        if (seconds >= ShortestMinute || rows.Count == 0) Close(MathF.Max(0f, seconds), world);
        minuteStart = float.NaN;
    }

    private void Close(float seconds, World world)
    {
        var level = SaveKeys.StoredLevel(world);
        rows.Add(new ReportRow(rows.Count, seconds, earned, spent, bought, served, lastBalance, level));
        earned = spent = bought = served = 0;
    }

    private static bool Finished(Level? level) =>
        level?.levelCompleteArea?.completeLevel is { } done && done.activeInHierarchy;
}
