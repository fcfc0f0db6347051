/*
 * Feature flags are answered through static properties, so callers need no instance of the
 * component. One group holds no state here and reads the remote record again on each access. The
 * other group is stored in static properties that start false and are only switched on, by a
 * matching cohort name or by the run-time stars switch, until the registered reset clears them.
 * The cohort is applied in Start, so code that reads a stored flag before then sees false even for
 * a player in that cohort.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;

namespace Saporia.Game.Core;

/// <summary>
/// Answers every feature-flag question: most flags come from the remote record in force, six from the
/// player's cohort name (read on the manager's first frame when the SDK delivers no remote configuration).
/// </summary>
public sealed class ABTestManager : Component
{
    /// <summary>
    /// The static constructor runs before the first use of a static member, so the reset is
    /// registered before a flag can be set. Record-backed flags are left out because nothing of
    /// them is stored here.
    /// </summary>
    static ABTestManager() => Statics.Register(() =>
    {
        TestingStars = TestingAdFreqMoon = TestingFlashNoAdsButton = false;
        TestingShorterOnboardingLevel = TestingGemsUI = TestingBoosterSet2 = false;
        // Drops all subscribers at once, so a listener has to subscribe again after a reset.
        StarsEnabled = null;
    });

    // Cohort names, their effect and the line each logs; names and lines differ on purpose for some.
    private static readonly (string Cohort, Action? Effect, string Line)[] cohorts =
    [
        ("Stars", () => TestingStars = true, "TestingStars=true"),
        ("AdFreqMoon", () => TestingAdFreqMoon = true, "TestingAdFreqMoon=true"),
        ("FlashNoAdsButton", () => TestingFlashNoAdsButton = true, "TestingFlashNoAdsButton=true"),
        ("ShorterOnboardingLevel", () => TestingShorterOnboardingLevel = true, "TestingShorterOnboardingLevel=true"),
        ("GemsUI", () => TestingGemsUI = true, "TestingGemsUI=true"),
        ("BoosterSet2", () => TestingBoosterSet2 = true, "TestingBoosterSet2=true"),
        ("TestingTown", null, "TestingTown=true"),
        ("TestingClientSatisfaction", null, "TestingClientSatisfaction=true"),
        ("IdleEarnings", null, "TestingIdleEarnings=true"),
        ("TestingTransitions", null, "TestingTransitions=true"),
        ("TestingMouseTrap", null, "TestingMouseTrap=true"),
        ("VIP", null, "TestingVIP=true"),
    ];

    private static ABTestRemoteConfig Record => RemoteConfigsLoader.ABTestRemoteConfig;

    public static bool TestingStars { get; private set; }
    public static bool TestingAdFreqMoon { get; private set; }
    public static bool TestingFlashNoAdsButton { get; private set; }
    public static bool TestingShorterOnboardingLevel { get; private set; }
    public static bool TestingGemsUI { get; private set; }
    public static bool TestingBoosterSet2 { get; private set; }

    /// <summary>Raised by <see cref="EnableStars"/>: the star manager shows its stars and refreshes.</summary>
    public static event Action? StarsEnabled;

    /// <summary>
    /// These three are inverted and move together: with ControlV1_7 at its default of false all are
    /// on, and setting it turns all three off.
    /// </summary>
    public static bool TestingUIRVBoost => !Record.ControlV1_7;
    public static bool TestingUpgradePlayerBooth => !Record.ControlV1_7;
    public static bool TestingNewOnboarding => !Record.ControlV1_7;
    public static bool TestingVIP => Record.VIPCostumer;
    public static bool DailyReward => Record.DailyReward;
    public static bool GameplayFluidity => Record.GameplayFluidity;
    /// <summary>
    /// Reads OfflineEarnings, not the record's similarly named IdleEarnings, which feeds
    /// TestingNewIdleEarnings instead.
    /// </summary>
    public static bool TestingIdleEarnings => Record.OfflineEarnings;
    public static bool TestingMouseTrap => Record.MouseTrap;
    public static bool TestingTown => Record.Town;
    public static bool TestingClientSatisfaction => Record.ClientSatisfaction;
    /// <summary>
    /// The record's default for NewBoosters is true, so this is on unless the delivered
    /// configuration turns it off.
    /// </summary>
    public static bool TestingNewBoosters => Record.NewBoosters;
    public static bool TestingDifferentLevelProgression => Record.DifferentLevelProgression;
    public static bool TestingPrepareLevel => Record.UsePrepareLevel;
    public static bool TestingTransitions => Record.Transitions;
    public static bool TestingIncreasedStartStack => Record.IncreasedStartStack;
    public static bool TestingFasterProgression => Record.FasterProgression;
    public static bool TestingNoStackItemColliders => Record.NoStackItemColliders;
    public static bool TestingInfinteStackUIRV => Record.InfiniteStackUIRV;
    public static bool TestingNewSkinShop => Record.NewSkinShop;
    public static bool TestingPermannetBoosters => Record.PermanentBoosters;
    public static bool TestingSpecialOffers => Record.SpecialOffers;
    public static bool TestingNewVIP => Record.NewVIP;
    public static bool TestingNewIdleEarnings => Record.IdleEarnings;
    public static bool TestingRVBuy => Record.RVBuyButton;
    public static bool TestingSpeedUpBooster => Record.SpeedUpBooster;
    public static bool TestingDailyChallenges => Record.DailyChallenges;
    public static bool TestingWheelOfFortune => Record.WheelOfFortune;
    public static bool TestingWheelOfFortuneRvOnly => Record.WheelOfFortuneRvOnly;
    public static bool TestingDays => Record.Days;

    /// <summary>Switches stars mode on at run time.</summary>
    public static void EnableStars()
    {
        // Set before the event is raised, so handlers that read the flag already see true. The
        // "Stars" cohort sets the same flag without raising the event.
        TestingStars = true;
        StarsEnabled?.Invoke();
    }

    protected override void Awake() => World.DontDestroyOnLoad(gameObject);

    protected override void Start()
    {
        var sdk = World.GetService<IPublisherSdk>();
        // Without an SDK, or when remote configuration is in use, the cohort name is ignored and
        // the stored flags keep their values.
        if (sdk == null || sdk.IsRemoteConfigUsed) return;
        ApplyCohort(sdk.CohortName, World.Log);
    }

    /// <summary>Sets the flag of a known cohort name (exact, case-sensitive) and logs its line; any other name does nothing.</summary>
    public static void ApplyCohort(string cohortName, EngineLog log)
    {
        foreach (var (cohort, effect, line) in cohorts)
        {
            if (cohort != cohortName) continue;
            // Rows with a null effect only log. "IdleEarnings" writes "TestingIdleEarnings=true",
            // yet that property still returns the record's OfflineEarnings.
            effect?.Invoke();
            log.Write(line);
            return;
        }
    }
}
