using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Progression.Map;

/// <summary>The card of the world entry: "Travel To World 2", how many of the island's levels are done, and the travel button.</summary>
public sealed class NextWorldUI : Component
{
    public Text? titleText;
    public Text? descText;
    public Button? mainButton;

    protected override void Awake() => mainButton?.onClick.AddListener(Travel);

    public void SetTitleText(string text)
    {
        if (titleText != null) titleText.text = text;
    }

    public void SetDescText(string text)
    {
        if (descText != null) descText.text = text;
    }

    public void SetWorldCompleted()
    {
        if (mainButton != null) mainButton.interactable = true;
    }

    public void SetWorldNotCompleted()
    {
        if (mainButton != null) mainButton.interactable = false;
    }

    public void Travel()
    {
        var manager = IslandManager.Instance;
        if (manager == null || !manager.NextIsland()) return;
        SetWorldNotCompleted();
        GetComponent<MapUIPopup>()?.HideUI();
    }
}
