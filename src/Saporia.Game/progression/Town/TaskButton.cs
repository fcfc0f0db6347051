using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Progression.Town;

/// <summary>One line of the task list: what to build and its price in stars; a paid task shows no price any more.</summary>
public sealed class TaskButton : Component
{
    public Text? descriptionText;
    public Text? starsText;
    public int numStars = 1;
    public int taskIdx;
    public TaskUI? taskUI;

    public void Setup(string desc, int stars, TaskUI ui, int index)
    {
        numStars = stars;
        taskUI = ui;
        taskIdx = index;
        if (descriptionText != null) descriptionText.text = Localization.GetTranslation(desc.ToLowerInvariant());
        if (starsText != null) starsText.text = SaveKeys.Decimal(stars);
    }

    public void Click()
    {
        var group = BuildManager.Instance?.GetCurrTown()?.buildGroups.ElementAtOrDefault(taskIdx);
        if (group == null || taskUI == null) return;
        // A task paid before (its card was closed unbuilt) opens again without charging twice.
        if (!group.isPaid)
        {
            if (!PlayerProfile.Get(World).UseStars(numStars)) return;
            group.MarkPaid();
        }
        taskUI.DoTask(taskIdx);
    }
}
