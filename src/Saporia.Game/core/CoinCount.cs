using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Core;

/// <summary>The per-level coin balance and its HUD label; reset to 0 when a new level is first played.</summary>
public sealed class CoinCount : SceneSingleton<CoinCount>
{
    public int coinsCount;
    /// <summary>The amount the parameterless <see cref="AddCoins()"/> adds; callers may write it directly.</summary>
    public int addedCoins;
    public Text? coinCountText;
    public Pulse? pulse;

    private HudCountUp? countUp;

    public int Count => coinsCount;
    public int GetCoins() => coinsCount;

    protected override void Start()
    {
        pulse ??= coinCountText?.GetComponent<Pulse>();
        countUp = coinCountText?.GetComponent<HudCountUp>();
        // A balance below nothing (written by another tool) reads as empty.
        coinsCount = Math.Max(0, World.Settings.GetInt(SaveKeys.Coins, 0));
        ShowCount(animate: false);
    }

    public void AddCoins(int count)
    {
        addedCoins = count;
        AddCoins();
    }

    public void AddCoins() => AddCoins(countsForChallenges: true);

    /// <summary>Coins that were not earned in play (a developer's cheat): they never count toward the challenges.</summary>
    public void AddUnearnedCoins(int count)
    {
        addedCoins = count;
        AddCoins(countsForChallenges: false);
    }

    private void AddCoins(bool countsForChallenges)
    {
        coinsCount = Currency.Add(coinsCount, addedCoins);
        World.Settings.SetInt(SaveKeys.Coins, coinsCount);
        ShowCount(animate: true);
        PlayPulse();
        if (countsForChallenges && ABTestManager.TestingDailyChallenges) World.GetService<IChallengeReports>()?.ReportEarnCoins(addedCoins);
    }

    /// <summary>Each delayed amount is kept with its own call, so coins landing meanwhile never replace it.</summary>
    public void DelayedAddCoins(int count, float delay) => Invoke(() =>
    {
        addedCoins = count;
        AddCoins(countsForChallenges: true);
    }, delay);

    public bool UseCoins(int amt)
    {
        if (amt == 0 || amt == int.MinValue || Currency.Add(coinsCount, -amt) < 0) return false;
        coinsCount = Currency.Add(coinsCount, -amt);
        World.Settings.SetInt(SaveKeys.Coins, coinsCount);
        ShowCount(animate: true);
        if (ABTestManager.TestingDailyChallenges) World.GetService<IChallengeReports>()?.ReportSpendCoins(amt);
        return true;
    }

    /// <summary>Back to 0 and stored; the label keeps its number until the next change.</summary>
    public void Reset()
    {
        coinsCount = 0;
        World.Settings.SetInt(SaveKeys.Coins, 0);
    }

    /// <summary>Resets the stored balance when no counter is in the scene.</summary>
    public static void Reset(World world)
    {
        if (Instance is { } count) count.Reset();
        else world.Settings.SetInt(SaveKeys.Coins, 0);
    }

    /// <summary>The label counts to the balance when it has a counter on it, else shows the number at once.</summary>
    private void ShowCount(bool animate)
    {
        if (countUp != null) countUp.Show(coinsCount, animate);
        else if (coinCountText != null) coinCountText.text = coinsCount.ToString(CultureInfo.InvariantCulture);
    }

    private void PlayPulse() => pulse?.SinglePulse();
}
