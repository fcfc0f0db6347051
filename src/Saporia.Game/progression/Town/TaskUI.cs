/*
 * Builds the list of open tasks afresh at each Show, and passes a chosen task on to the build
 * card. Rows and text lines share spawnedButtons, whose count also places the next entry. A row's
 * button charges the stars itself and then calls DoTask, which selects the plot through
 * BuildManager and swaps this list for the card.
 */
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Progression.Town;

/// <summary>
/// The task list: every available task not built yet, with its star price. As many as the player's stars cover are
/// active; a line after them says more tasks come with play, and the rest are drawn faded.
/// </summary>
public sealed class TaskUI : Component
{
    public const float LockedAlpha = 0.5f;
    public const string KeepPlayingKey = "keep_playing_to_unlock_more_tasks";
    public const float RowHeight = 150f;

    public GameObject? buttonPrefab;
    public GameObject? textPrefab;
    public Transform? root;
    public Popup? taskPopup;
    public List<GameObject> spawnedButtons = [];
    public Text? taskCountText;

    /// <summary>Escape closes the list like its close button.</summary>
    protected override void Update()
    {
        if (taskPopup is { IsInteractive: true } && World.Input.WasKeyPressed("Escape")) Hide();
    }

    public void Show()
    {
        foreach (var spawned in spawnedButtons) World.Destroy(spawned);
        // Clearing also resets the row count, so Spawn starts again at the top.
        spawnedButtons.Clear();
        var stars = PlayerProfile.Get(World).stars;
        // Without stars the line comes first; the check in the loop can't add it, as i is at least
        // 1 there.
        if (stars == 0) AddLine();
        var groups = BuildManager.Instance?.GetCurrTown()?.buildGroups ?? [];
        var i = 0;
        for (var j = 0; j < groups.Count; j++)
        {
            var group = groups[j];
            if (!group.isAvailable || group.isBuilt) continue;
            // i numbers the rows shown, while j stays the task's place in the full list, which the
            // button needs to find its plot.
            i++;
            var button = Spawn(buttonPrefab)?.GetComponent<TaskButton>();
            if (button == null) continue;
            button.Setup(group.description, group.isPaid ? 0 : group.cost, this, j);
            // The cut goes by row number, not by price: with 2 stars and three open tasks, rows 1
            // and 2 are active, then comes the line, and row 3 is faded unless already paid.
            if (i == stars) AddLine();
            if (stars < i && !group.isPaid) Fade(button);
        }
        taskPopup?.Show();
    }

    public void Hide()
    {
        // Brings back the buttons and the panning that ShowTasks turned off.
        BuildManager.Instance?.ShowButtons();
        taskPopup?.Hide();
    }

    public void RefreshTaskCount()
    {
        if (taskCountText != null) taskCountText.text = SaveKeys.Decimal(BuildManager.Instance?.GetNumTasks() ?? 0);
    }

    public void DoTask(int taskIdx)
    {
        var manager = BuildManager.Instance;
        if (manager == null) return;
        manager.SelectBuildGroup(taskIdx);
        manager.ShowBuild();
        // Closes only the popup; Hide would bring the main buttons and panning back behind the
        // build card.
        taskPopup?.Hide();
    }

    private void AddLine()
    {
        var line = Spawn(textPrefab);
        if (line?.GetComponentInChildren<Text>() is { } text) text.text = Localization.GetTranslation(KeepPlayingKey);
    }

    /// <summary>The next entry of the list, laid out one row below the last.</summary>
    private GameObject? Spawn(GameObject? prefab)
    {
        if (prefab == null || root == null) return null;
        var go = World.Instantiate(prefab, root);
        go.SetActive(true);
        // The count is read before this entry is added: the first sits at 0, the third at −300.
        if (go.GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = new System.Numerics.Vector2(0f, -RowHeight * spawnedButtons.Count);
        spawnedButtons.Add(go);
        return go;
    }

    private static void Fade(TaskButton button)
    {
        var group = button.GetComponent<CanvasGroup>() ?? button.gameObject.AddComponent<CanvasGroup>();
        group.alpha = LockedAlpha;
        group.interactable = false;
        if (button.GetComponent<Button>() is { } b) b.interactable = false;
    }
}
