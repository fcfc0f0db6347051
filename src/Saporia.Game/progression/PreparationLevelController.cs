using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Models;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Progression;

/// <summary>
/// The preparation level between two restaurants: coins become gold coins on the character's stack, carried into
/// the tip jar they fill it; the first full jar ends the level, and the next restaurant opens with a start bonus
/// worth what the player's jar held.
/// </summary>
public sealed class PreparationLevelController : Component
{
    /// <summary>Seconds of celebration before the next restaurant loads.</summary>
    public const float ClosingDelay = 1.5f;
    /// <summary>Large enough that the character carries every gold coin it gathers.</summary>
    public const int CarryAnything = 1000;
    /// <summary>Start coins of the next restaurant for a full player's jar.</summary>
    public const int FullJarStartValue = 40;
    public const string TownScene = "TownScene";
    public const string RestaurantScene = "SampleScene";

    public TipJarGroup? SingleGroup;
    public TipJarGroup? CompetitionGroup;
    public TipJarGroup? CurrentTips;
    public GameObject? Tutorial;
    public int competitionStartLevel = 2;
    public bool PreparationCompleted;

    private TipsJar? subscribed;

    /// <summary>How far to the side of the player's spawn the rival starts.</summary>
    public const float RivalSideStep = 1.5f;
    public const string GoldCoinPath = "Items/GoldCoin";
    public const float GoldCoinHeight = 0.14f;

    protected override void Awake()
    {
        JarModels.Register(World);
        if (!World.Assets.Exists(GoldCoinPath))
            World.Assets.Register(GoldCoinPath, w => KitchenTemplates.Item(w, nameof(FoodType.GoldCoin), FoodModels.ModelOf(FoodType.GoldCoin),
                ItemType.Cooked, FoodType.GoldCoin, "", GoldCoinHeight, null));
        var level = GetComponentInParent<Level>();
        if (level != null) level.GoldCoin ??= World.Assets.Load(GoldCoinPath)?.GetComponent<StackItem>();
    }

    protected override void Start()
    {
        SingleGroup?.gameObject.SetActive(false);
        CompetitionGroup?.gameObject.SetActive(false);
        CurrentTips = SaveKeys.LevelNumber(World) < competitionStartLevel ? SingleGroup : CompetitionGroup;
        CurrentTips?.gameObject.SetActive(true);
        subscribed = CurrentTips?.PlayerTipsJar;
        if (subscribed != null) subscribed.OnAdded += AddedCoin;
        MainPlayer.Instance?.SetStackSize(CarryAnything);
        if (CurrentTips?.OpositionTipsJar is { } rivalJar) Rival = RivalTemplate.Spawn(World, transform, RivalStart(rivalJar), this);
    }

    /// <summary>The rival of the competition, once it has joined.</summary>
    public OpositionPlayer? Rival { get; private set; }

    /// <summary>The rival starts beside the player's spawn, on its own jar's side.</summary>
    private Vector3 RivalStart(TipsJar jar)
    {
        var spawn = GetComponentInParent<Level>()?.playerSpawnPos?.position ?? transform.position;
        return spawn + new Vector3(MathF.Sign(jar.transform.position.X - spawn.X) * RivalSideStep, 0f, 0f);
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.OnAdded -= AddedCoin;
    }

    public void AddedCoin() => Tutorial?.SetActive(false);

    protected override void Update()
    {
        if (PreparationCompleted || CurrentTips == null || !CurrentTips.IsGameOver()) return;
        PreparationCompleted = true;
        StartCoroutine(Close());
    }

    /// <summary>The start coins the next restaurant gets for the player's jar (0 for an empty one).</summary>
    public static int StartValueFor(int percentage) => (int)MathF.Ceiling(percentage / 100f * FullJarStartValue);

    private IEnumerator Close()
    {
        CurrentTips!.ShowCelebration();
        yield return new WaitForSeconds(ClosingDelay);
        // Whatever the player's jar held is carried over as the next restaurant's start coins, so a close race
        // still pays; an empty jar starts it with the ordinary coins.
        var value = StartValueFor(CurrentTips.PlayerTipsJar?.CurrentPercentage ?? 0);
        if (value > 0) World.Settings.SetInt(SaveKeys.PrepareLevelStartValue, value);
        else World.Settings.DeleteKey(SaveKeys.PrepareLevelStartValue);
        LevelManager.Instance?.NextLevel();
        World.Scenes.Load(ABTestManager.TestingTown ? TownScene : RestaurantScene);
    }
}
