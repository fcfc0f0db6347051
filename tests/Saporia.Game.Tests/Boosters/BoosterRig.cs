using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Tests.Player;

namespace Saporia.Game.Tests.Boosters;

/// <summary>The main character, the booster templates, the offer popup and a manager with two spawn points.</summary>
public sealed class BoosterRig : IDisposable
{
    public static readonly Vector3 Near = new(3f, 0f, 0f), Far = new(20f, 0f, 0f);

    /// <param name="prepare">Runs on the new world before anything is built (a language, a sheet).</param>
    public BoosterRig(bool challenges = true, ABTestRemoteConfig? record = null, Action<World>? prepare = null)
    {
        record ??= new ABTestRemoteConfig();
        record.DailyChallenges = challenges;
        Scene = new PlayerScene(record);
        prepare?.Invoke(Scene.World);
        Player = Scene.SpawnMain();
        new GameObject(World, "NewBoosters").AddComponent<NewBoostersABManager>(m => m.playerStack = Player.player.stack);
        BoosterHolder.Get(World);
        Ui = RVUIBuilder.Build(World);
        Manager = new GameObject(World, "BoosterManager").AddComponent<BoosterManager>(m => m.spawnPositions = [Far, Near]);
        Scene.Steps(2);
    }

    public PlayerScene Scene { get; }
    public World World => Scene.World;
    public MainPlayer Player { get; }
    public RVUIManager Ui { get; }
    public BoosterManager Manager { get; }
    public ChallengeManager Challenges => ChallengeManager.Get(World);

    /// <summary>A pickup of the named template, spawned by the manager as its only choice.</summary>
    public Booster Spawn(string name)
    {
        Manager.boosters = [Manager.boosters.Concat(BoosterHolder.Instance!.boosterPrefabs6).Concat(BoosterHolder.Instance.boosterPrefabs)
            .Concat(BoosterHolder.Instance.boosterPrefabs3)
            .First(t => t.GetComponent<Booster>()!.boosterName == name)];
        Manager.Spawn();
        return Manager.currBooster!;
    }

    public int BoosterUses => Challenges.challenges.First(c => c.challengeType == ChallengeType.UseBooster).currValue;

    /// <summary>Today's set holds the booster task, so uses can be read.</summary>
    public void CountUses()
    {
        var c = Challenges;
        var task = c.challenges.First(x => x.challengeType == ChallengeType.UseBooster);
        if (!c.currChallenges.Contains(task)) c.currChallenges[0] = task;
    }

    public void Dispose() => Scene.Dispose();
}
