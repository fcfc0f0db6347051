using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Services.Cheats;

/// <summary>
/// The developer's menu, grafted into the publisher SDK's debug screen (F1) once the SDK has started: level up and
/// down, a million coins or gems more or less, reload and reset the level. Only development builds have it.
/// </summary>
public sealed class CheatsManager : PersistentSingleton<CheatsManager>
{
    public const int CurrencyStep = 1_000_000;
    public const string SceneToReload = "SampleScene";

    private static bool initialized;

    static CheatsManager() => Statics.Register(() => initialized = false);

    public static bool Initialized => initialized;

    public List<GameObject> CheatsPrefabs = [];

    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();

    protected override void OnSingletonAwake()
    {
        if (initialized || Sdk is not { } sdk) return;
        if (sdk.IsInitialized) OnInitFinished();
        else sdk.InitFinished += OnInitFinished;
    }

    private void OnInitFinished()
    {
        if (initialized || !IsAlive) return;
        initialized = true;
        if (Sdk is { } sdk) sdk.InitFinished -= OnInitFinished;
        var screen = World.FindObjectOfType<SdkOverlay>(includeInactive: true)?.DebugExtensions;
        if (screen == null)
        {
            Log("Cheats: the SDK has no debug screen to show them in");
            return;
        }
        foreach (var template in CheatsPrefabs) World.Instantiate(template, screen);
    }

    public int GetCurrentLevel() => SaveKeys.LevelNumber(World);

    public void AddLevel(int amount) => SetLevel(Math.Max(GetCurrentLevel() + amount, 0));

    /// <summary>The level number is stored; the level itself is built on the next scene load.</summary>
    public void SetLevel(int value)
    {
        if (LevelManager.Instance is { } manager) manager.SetLevel(value);
        else World.Settings.SetInt(SaveKeys.Level, value);
    }

    public int GetCurrentCoins() => CoinCount.Instance?.Count ?? World.Settings.GetInt(SaveKeys.Coins, 0);

    /// <summary>Adds (or with a negative amount spends) coins: never below 0, never past the largest balance.</summary>
    public void AddCoins(int amount)
    {
        var coins = CoinCount.Instance;
        if (coins == null) return;
        var change = Clamp(coins.Count, amount);
        if (change < 0) coins.UseCoins(-change);
        else if (change > 0) coins.AddUnearnedCoins(change);
    }

    public int GetCurrentGems() => PlayerProfile.Get(World).gems;

    public void AddGems(int amount)
    {
        var profile = PlayerProfile.Get(World);
        var change = Clamp(profile.gems, amount);
        if (change < 0) profile.UseGems(-change);
        else if (change > 0) profile.AddGems(change);
    }

    public void Reload() => World.Scenes.Load(SceneToReload);

    /// <summary>Forgets the level's stations and pads (each clears its own stored keys), then reloads it.</summary>
    public void ResetCurrentLevel()
    {
        foreach (var cooker in World.FindObjectsOfType<Cooker>(includeInactive: true)) cooker.Clear();
        foreach (var area in World.FindObjectsOfType<UnlockArea>(includeInactive: true)) area.Clear();
        foreach (var pad in World.FindObjectsOfType<Upgradable>(includeInactive: true)) pad.Clear();
        Reload();
    }

    // The change that keeps a balance between 0 and int.MaxValue.
    private static int Clamp(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue) - balance;
}
