using Saporia.Engine.Core;
using Saporia.Game.Progression.Map;
using Saporia.Game.Progression.Town;

namespace Saporia.Game.Autoplay;

/// <summary>
/// The bot's turn in the town: it builds the offered plot's free look once the build card has slid up, closes a task
/// list left open, and presses play once the town's buttons are back, so the run goes on into the next restaurant.
/// </summary>
public sealed class TownPilot
{
    /// <summary>A player looks at the town a moment before each press.</summary>
    public const float PressInterval = 0.6f;

    private float nextPress;

    /// <summary>True while the town is the scene, whatever the pilot did this frame.</summary>
    public bool Feed(World world)
    {
        var manager = BuildManager.Instance;
        if (manager == null) return false;
        var now = world.Time.time;
        if (now < nextPress) return true;
        nextPress = now + PressInterval;
        if (manager.buildUI is { buildPopup.IsInteractive: true } build) BuildFreeLook(build);
        else if (manager.taskUI?.taskPopup is { IsInteractive: true }) manager.taskUI.Hide();
        else if (manager.buttonGroup is { activeInHierarchy: true } && world.FindObjectOfType<PlayButton>() is { IsPlaying: false } play) play.Play();
        return true;
    }

    private static void BuildFreeLook(BuildUI build)
    {
        var group = BuildManager.Instance?.GetSelectedBuildGroup();
        var free = group?.options.FindIndex(o => o.cost <= 0) ?? -1;
        if (free < 0)
        {
            build.Hide();
            return;
        }
        build.Select(free);
        build.Build();
    }
}
