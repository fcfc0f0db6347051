/*
 * Steers the town scene by keeping one selected plot and switching the camera between two modes:
 * smooth following and free panning. Start loads the town, which may at once select a plot and
 * open its build card. The cards call back here to preview or build a look, and the calls go on to
 * the selected plot. Opening a card turns panning off, and closing one goes through ShowButtons,
 * which turns it on again. A selection has to be made before ShowBuild, since the card reads it.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Game.Core;
using Saporia.Game.Scenes;
using Saporia.Game.Services;

namespace Saporia.Game.Progression.Town;

/// <summary>Runs the town: which plot is selected, the build and task cards, the main buttons, and whether the camera pans or follows.</summary>
public sealed class BuildManager : SceneSingleton<BuildManager>
{
    /// <summary>The play button's camera zoom on the current restaurant.</summary>
    public const float PlayFocusSize = 10f;
    public const float EnterDelay = 0.3f;

    public BuildTown? buildTown;
    public BuildGroup? selectedBuildGroup;
    public TaskUI? taskUI;
    public BuildUI? buildUI;
    public GameObject? buttonGroup;
    public SmoothFollower? follower;
    public FocusOn? focusOn;
    public CameraPan? cameraPan;

    protected override void Start()
    {
        // The buttons and camera get their defaults before the town loads, because loading can
        // open the build card, which hides the buttons again.
        buttonGroup?.SetActive(true);
        SetSmoothing(true);
        SetPan(false);
        buildTown?.Load(0);
        // Counted after loading, which sets the built and available flags that the count reads.
        taskUI?.RefreshTaskCount();
    }

    public void ShowBuild()
    {
        buildUI?.Show();
        buttonGroup?.SetActive(false);
        SetSmoothing(true);
        SetPan(false);
        if (selectedBuildGroup != null) focusOn?.FocusOnTarget(selectedBuildGroup.transform);
    }

    public void HideBuild()
    {
        focusOn?.Unfocus();
        ShowButtons();
    }

    public void ShowTasks()
    {
        buttonGroup?.SetActive(false);
        taskUI?.Show();
        SetPan(false);
    }

    public void ShowButtons()
    {
        buttonGroup?.SetActive(true);
        EnablePan();
    }

    public void EnablePan()
    {
        SetSmoothing(false);
        SetPan(true);
    }

    public void DelayedEnablePan(float seconds) => Invoke(EnablePan, seconds);

    /// <summary>The camera follows <paramref name="target"/> (smoothly) until panning takes over.</summary>
    public void Follow(Transform? target)
    {
        // A null target leaves the follower on its present one.
        if (follower != null && target != null) follower.target = target;
    }

    public void SelectBuildGroup(BuildGroup group) => selectedBuildGroup = group;

    public void SelectBuildGroup(int taskIndex)
    {
        // The index is a place in the town's full task list, built and locked tasks included; one
        // out of range keeps the earlier selection.
        if (buildTown != null && taskIndex >= 0 && taskIndex < buildTown.buildGroups.Count) selectedBuildGroup = buildTown.buildGroups[taskIndex];
    }

    public void SelectRestaurantBuildGroup(int index)
    {
        if (buildTown != null && index >= 0 && index < buildTown.restaurantBuildGroups.Count) selectedBuildGroup = buildTown.restaurantBuildGroups[index];
    }

    public BuildGroup? GetSelectedBuildGroup() => selectedBuildGroup;

    /// <summary>
    /// Only a preview: −1 hides all looks, and nothing is stored until BuildOption.
    /// </summary>
    public void SelectOption(int idx) => selectedBuildGroup?.Select(idx);

    public void BuildOption(int idx)
    {
        focusOn?.Unfocus();
        selectedBuildGroup?.Build(idx, true);
        // Must follow Build, which marks the task built and so lowers the count.
        taskUI?.RefreshTaskCount();
        ShowButtons();
    }

    /// <summary>Tasks that are available and not built yet.</summary>
    public int GetNumTasks() => buildTown?.buildGroups.Count(g => g.isAvailable && !g.isBuilt) ?? 0;

    public BuildTown? GetCurrTown() => buildTown;

    /// <summary>The play button: the camera closes in on the current restaurant and the character walks into it.</summary>
    public void PlayLevel()
    {
        var level = Math.Max(1, SaveKeys.StoredLevel(World));
        SetPan(false);
        // Plots are indexed by level from 0, so with eight plots level 7 is the last to walk into;
        // from level 8 on, only panning and the buttons go off.
        if (buildTown != null && level < buildTown.restaurantBuildGroups.Count)
        {
            SetSmoothing(true);
            buildTown.DelayedMainPlayerEnterLevel(EnterDelay);
            if (focusOn != null) focusOn.focusOrthoSize = PlayFocusSize;
            focusOn?.FocusOnTarget(buildTown.restaurantBuildGroups[level].transform);
        }
        buttonGroup?.SetActive(false);
    }

    /// <summary>Opens the town afresh.</summary>
    public void Reload() => World.Scenes.Load(TownSceneBuilder.Name);

    private void SetSmoothing(bool on)
    {
        if (follower != null) follower.enabled = on;
    }

    private void SetPan(bool on)
    {
        if (cameraPan != null) cameraPan.enabled = on;
    }
}
