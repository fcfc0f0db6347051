using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using Saporia.Game.Meta;

namespace Saporia.Game.Progression;

/// <summary>
/// Switched on when the level is complete: advances the saved level, pays the reward, sends the character out
/// through the doors, shows the popup, fades out and opens the next scene.
/// </summary>
public class CompleteLevel : Component
{
    public const int GemReward = 10;
    public const float WalkOutDistance = 10f;
    public const float FadeOutDelay = 2f;
    public const float NextDelay = 2.5f;
    /// <summary>After the skin progress screen is done, the next level opens this much later.</summary>
    public const float NextAfterSkinDelay = 1.5f;

    public GameObject? levelCompletePopup;
    /// <summary>The gradual skin unlock shown instead of the popup in the new-skin-shop cohort.</summary>
    public GradualUnlockScreen? skinProgressScreen;
    public GameObject? mainPlayer;
    public bool completed;

    protected override void Awake() => levelCompletePopup?.SetActive(false);

    protected override void OnEnable()
    {
        // The level ends once, however often the object is shown again.
        if (completed) return;
        completed = true;
        LevelManager.Instance?.NextLevel();
        if (ABTestManager.TestingPrepareLevel) return;
        WalkOut();
        PlayerProfile.Get(World).AddGems(GemReward);
        World.GetService<IPublisherSdk>()?.LogResourceEvent(true, "Gems", GemReward, "LevelComplete", "LevelComplete");
        if (!ABTestManager.TestingNewSkinShop || SkinManager.Get(World).AllSkinsUnlocked())
        {
            levelCompletePopup?.SetActive(true);
            skinProgressScreen?.gameObject.SetActive(false);
            Invoke(FadeOut, FadeOutDelay);
            Invoke(Next, NextDelay);
            return;
        }
        levelCompletePopup?.SetActive(false);
        skinProgressScreen ??= GradualUnlockBuilder.Build(World);
        skinProgressScreen.gameObject.SetActive(true);
        skinProgressScreen.Open(() =>
        {
            FadeOut();
            Invoke(Next, NextAfterSkinDelay);
        });
    }

    private void WalkOut()
    {
        var area = Level.CurrentLevel?.levelCompleteArea ?? GetComponentInParent<LevelCompleteArea>();
        var player = MainPlayer.Instance;
        if (area == null || player == null) return;
        var exit = area.transform;
        var p = exit.position with { Y = 0f };
        player.WalkToPosition(p + WalkOutDistance * exit.forward + WalkOutDistance * exit.right);
    }

    public void FadeOut() =>
        TransitionsABManager.Instance?.Show(ABTestManager.TestingTown ? TransitionType.townBuilding : TransitionType.restaurant);

    public void Next() => World.Scenes.Load(ABTestManager.TestingTown ? "TownScene" : "SampleScene");
}
