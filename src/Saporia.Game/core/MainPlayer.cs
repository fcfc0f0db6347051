using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Physics;
using Saporia.Engine.Sdk;
using Saporia.Engine.Tweening;
using Saporia.Game.Economy;
using Saporia.Game.Meta;
using Saporia.Game.Monetization;

namespace Saporia.Game.Core;

/// <summary>
/// The player's own character: its carry capacity and walking speed from the upgrade pads and cohorts, the
/// timed boosts that act on it, its placement and scripted walk, and the interstitial timer of the ad cohort.
/// </summary>
public partial class MainPlayer : SceneSingleton<MainPlayer>
{
    public const int BaseStackSize = 5;
    public const int IncreasedStackSize = 8;
    public const int IncreasedStackBonus = 3;
    public const float FluiditySpeed = 7f;
    public const float AdTimerLimit = 80f;
    public const float AdTimerRetry = 70f;
    /// <summary>Up to this player-upgrade index the worn skates are the plain pair; above it the better-looking level.</summary>
    private const int BasicSkatesTopIndex = 3;
    /// <summary>How long a celebration lasts when nothing interrupts it.</summary>
    public const float CelebrateSeconds = 1.6f;

    public MainPlayerUpgradable? upgradable;
    public MainPlayerUpgradable? upgradable2;
    public Player player = null!;
    public Rigidbody? rigidBody;
    public CharacterMover? mover;
    public Transform? model;
    public int lvlNum;
    public float rollerSkateMovementSpeed = 8f;
    public float startMovementSpeed;
    public bool rollerSkatesActive;
    public bool magnetActive;
    public int skinIndex;
    public HumanoidAnimationControl? humanoidAnimationControl;
    /// <summary>Wears the skin model; without one (bare test bodies) skins are only remembered.</summary>
    public SkinLoader? skinLoader;
    public int coinMultiplier = 1;
    public GameObject? coinMultiplierUI;
    public bool adConditionsMet;
    public float adTimer;
    public float speedUpMultiplier = 1f;
    public int combo;

    private Sequence? pulse;
    private Transform? pulsed;

    public Player Player => player;

    private MainPlayerUpgradable? ActivePad => ABTestManager.TestingUpgradePlayerBooth ? upgradable2 : upgradable;

    protected override void OnSingletonAwake()
    {
        player = GetComponent<Player>()!;
        rigidBody ??= GetComponent<Rigidbody>();
        mover ??= GetComponent<CharacterMover>();
        SetSkinIndex(SkinManager.Instance?.skinIndex ?? skinIndex);
    }

    protected override void Start()
    {
        var level = Level.CurrentLevel;
        if (level != null)
        {
            upgradable = level.mainPlayerUpgradable;
            upgradable2 = level.mainPlayerUpgradable2;
        }
        startMovementSpeed = mover?.speed ?? 0f;
        if (ABTestManager.GameplayFluidity)
        {
            startMovementSpeed = FluiditySpeed;
            if (mover != null) mover.speed = FluiditySpeed;
        }
        DisableRollerSkates();
        DisableMagnet();
        InitBooths();
        UpdateLevelNum();
        if (level?.playerSpawnPos != null) SetPlayerSpawn(level.playerSpawnPos.position);
        CheckPermanentMagnet();
        CheckPermanentMultiplier();
    }

    protected override void Update()
    {
        var pad = ActivePad;
        if (pad != null && pad.currIdx != lvlNum) UpdateLevelNum();
        var position = transform.position;
        if (position.Y < 0f) transform.position = position with { Y = 0f };
        UpdateAdTimer();
    }

    /// <summary>Shows another skin, keeping the carrying pose, the upgrades and any worn boosts.</summary>
    public void SetSkinIndex(int index)
    {
        skinIndex = index;
        if (skinLoader != null)
        {
            var skin = skinLoader.LoadSkin(index);
            humanoidAnimationControl?.SetSkin(skin);
            if (rollerSkatesActive) skin.EnableRollerSkates();
            if (magnetActive) skin.EnableMagnet();
        }
        player.SetHumanoidAnimationControl();
        UpdateLevelNum();
    }

    public void SetPlayerSpawn(Vector3 pos) => transform.position = pos;

    /// <summary>The character cheers with its chosen celebrate emote for a moment (a pad just bought), unless it walks on.</summary>
    public void CelebrateBriefly() =>
        humanoidAnimationControl?.PlayEmote(EmoteManager.Instance?.celebrateIndex ?? 0, defeat: false, CelebrateSeconds);

    public void InitBooths()
    {
        var (hidden, shown) = ABTestManager.TestingUpgradePlayerBooth ? (upgradable, upgradable2) : (upgradable2, upgradable);
        hidden?.gameObject.SetActive(false);
        if (shown == null) return;
        shown.gameObject.SetActive(true);
        shown.Load();
    }

    public void UpdateLevelNum()
    {
        var bonus = ABTestManager.TestingIncreasedStartStack ? IncreasedStackBonus : 0;
        SetStackSize(ABTestManager.TestingIncreasedStartStack ? IncreasedStackSize : BaseStackSize);
        var pad = ActivePad;
        if (pad == null) return;
        pad.gameObject.SetActive(true);
        SetStackSize(pad.GetStackSize() + bonus);
        if (ABTestManager.TestingUpgradePlayerBooth)
        {
            if (pad.currIdx > 0)
            {
                EnableRollerSkates();
                WornSkin?.SetRollerSkateLevel(pad.currIdx > BasicSkatesTopIndex ? 1 : 0);
            }
            if (mover != null) mover.speed = pad.GetSpeed();
        }
        lvlNum = pad.currIdx;
    }

    public void SetStackSize(int stackSize)
    {
        var stack = player.stack;
        stack.numHigh = stackSize;
        stack.maxNumItems = stackSize;
    }

    /// <summary>One scale pulse of the model, as a coin lands.</summary>
    public void Pulse()
    {
        var target = model ?? transform;
        World.Tweens.Kill(target);
        target.localScale = Vector3.One;
        // Coins land many times a second: one pulse is kept and replayed from the start, until the model changes.
        if (pulse != null && pulse.IsActive && pulsed == target)
        {
            pulse.Restart();
            return;
        }
        pulse?.Kill();
        pulsed = target;
        pulse = World.Tweens.Sequence().SetAutoKill(false);
        pulse.Append(target.ScaleTo(1.15f, 0.08f).SetEase(Ease.OutSine));
        pulse.Append(target.ScaleTo(1f, 0.12f).SetEase(Ease.InSine));
    }

    private void UpdateAdTimer()
    {
        adTimer += Time.unscaledDeltaTime;
        if (!ABTestManager.TestingAdFreqMoon || adTimer <= AdTimerLimit) return;
        var sdk = World.GetService<IPublisherSdk>();
        adConditionsMet = sdk is { IsPremium: false, InterstitialConditionsMet: true, IsInterstitialAvailable: true };
        // Set before asking: an SDK that completes at once must be able to restart the full wait.
        adTimer = AdTimerRetry;
        KelmiraHelper.ShowUnPausedInterstitial(World, MyInterstitialCompleteCallback, false, AdPlacements.AdTimer);
    }

    public void ResetAdTimer() => adTimer = 0f;

    public void MyInterstitialCompleteCallback()
    {
        if (!adConditionsMet) return;
        adTimer = 0f;
        if (ABTestManager.TestingFlashNoAdsButton) World.FindObjectOfType<NoAdsSideButton>()?.Flash();
        adConditionsMet = false;
    }
}
