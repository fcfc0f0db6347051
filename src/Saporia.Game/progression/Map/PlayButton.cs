using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Progression.Town;
using Saporia.Game.Scenes;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Progression.Map;

/// <summary>The town's play button, "LEVEL 4": the character walks into the current restaurant and the restaurant opens.</summary>
public sealed class PlayButton : Component
{
    public const float LoadDelay = 1f;

    public Text? levelNumText;
    public Button? button;

    /// <summary>Set once pressed, so the level loads once.</summary>
    public bool IsPlaying { get; private set; }

    protected override void Start()
    {
        if (levelNumText != null)
            levelNumText.text = Localization.GetTranslation("level").ToUpperInvariant() + " " + SaveKeys.Decimal(SaveKeys.StoredLevel(World) + 1);
    }

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        if (button != null) button.interactable = false;
        BuildManager.Instance?.PlayLevel();
        TransitionsABManager.Instance?.Show(TransitionType.restaurant);
        // The town's buttons (this one among them) hide as the character walks in, so the manager keeps the countdown.
        Component host = BuildManager.Instance is { } manager ? manager : this;
        host.Invoke(() => World.Scenes.Load(SampleSceneBuilder.Name), LoadDelay);
    }
}
