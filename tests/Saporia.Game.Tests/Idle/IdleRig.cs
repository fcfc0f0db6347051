using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Idle;

/// <summary>A restaurant in the idle-earnings cohort, reopened on the same store as often as a test likes, its clock movable.</summary>
internal sealed class IdleRig : IDisposable
{
    public MemorySettingsStore Store { get; } = new();
    public ScriptedSdk Sdk { get; private set; } = null!;
    public World World { get; private set; } = null!;
    public IdleBooth? Booth { get; private set; }

    /// <summary>Opens the game <paramref name="minutesLater"/> after the test's start time.</summary>
    public IdleRig Open(double minutesLater = 0, bool videoReady = false, bool booth = true)
    {
        World?.Dispose();
        Sdk = new ScriptedSdk { AdsAvailable = videoReady };
        World = TestGame.Create(Store, Sdk, new ABTestRemoteConfig { OfflineEarnings = true, IdleEarnings = true });
        Clock.Offset = TimeSpan.FromMinutes(minutesLater);
        new GameObject(World, "Balance").AddComponent<CoinCount>();
        MainPlayerTemplate.Spawn(World).transform.position = new Vector3(0f, 0f, -20f);
        RVOfflineCoinsCanvas.Build(World);
        Booth = booth ? World.Instantiate(World.Assets.Load(IdleBoothTemplate.Path)!).GetComponent<IdleBooth>() : null;
        World.Run(2);
        return this;
    }

    public WorldClock Clock => (WorldClock)World.Clock;

    public int Waiting => Booth!.coinStack!.Count;

    public int Balance => CoinCount.Instance!.Count;

    /// <summary>The booth's stamp as stored, in minutes after the test's start.</summary>
    public double StampMinutes =>
        (DateTime.FromBinary(long.Parse(Store.GetString("lastCoinAddTime", ""), CultureInfo.InvariantCulture)) - TestGame.Start).TotalMinutes;

    public void StoreStamp(double minutesAfterStart, int waiting)
    {
        Store.SetString("lastCoinAddTime", TestGame.Start.AddMinutes(minutesAfterStart).ToBinary().ToString(CultureInfo.InvariantCulture));
        Store.SetInt("numIdleCoins", waiting);
    }

    public void Dispose() => World?.Dispose();
}
