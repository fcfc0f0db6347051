using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Progression;

namespace Saporia.Game.Restaurant;

/// <summary>Once the player can pay for the next restaurant, the sign stands over the level-complete pad and takes the arrow.</summary>
public sealed class CompleteHelper : HelperBase
{
    public GameObject? helpTextGO;

    private static bool showing;

    static CompleteHelper() => Statics.Register(() => showing = false);

    /// <summary>Whether the level-complete sign is up; the tutorial stands aside while it is.</summary>
    public static bool showingCompleteHelper { get => showing; set => showing = value; }

    protected override void Awake() => showing = false;

    protected override void Start()
    {
        Setup();
        helpTextGO?.SetActive(ABTestManager.TestingNewOnboarding);
    }

    protected override void LateUpdate()
    {
        if (StarManager.Instance is { showStars: true })
        {
            visualRoot?.SetActive(false);
            return;
        }
        if (Level.CurrentLevel?.levelCompleteArea is not { unlockArea: { } pad } area) return;
        var balance = CoinCount.Instance?.Count ?? 0;
        if (balance >= pad.cost && !showing)
        {
            showing = true;
            visualRoot?.SetActive(true);
            TakeSlot();
            if (area.arrowPos != null) PlaceIndicator(area.arrowPos.position);
            UpdateCamArrow(IndicatorPosition);
        }
        else if (balance < pad.cost && showing)
        {
            showing = false;
            visualRoot?.SetActive(false);
            ReleaseSlot();
        }
    }

    /// <summary>Kept for the coin counter's report; the hint watches the balance itself.</summary>
    public void ReportEnoughCoins() { }
}
