/*
 * Moves a tab row from one choice to another: SelectOption recolours the old and new labels,
 * reparents the highlight to the chosen button, stores the index and only then raises
 * OptionSelected, so listeners already read the new currentOption.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.UI;

/// <summary>A row of tabs: the chosen one's label takes the selected colour and the highlight slides under it.</summary>
public sealed class NavBar : Component
{
    public List<Button> options = [];
    public Image? focus;
    public int currentOption;
    public Color selectedColor = Color.white;
    public Color unselectedColor = new(0.8f, 0.8f, 0.85f);

    public event Action<int>? OptionSelected;

    public void SelectOption(int index)
    {
        if (index < 0 || index >= options.Count) return;
        // Choosing the current tab again skips only this step; the event below is still raised.
        if (currentOption != index) UnselectOption(currentOption);
        SetLabelColor(options[index], selectedColor);
        MoveFocusUnder(options[index]);
        currentOption = index;
        OptionSelected?.Invoke(index);
    }

    public void UnselectOption(int index)
    {
        // The range check lets SelectOption pass a currentOption that no longer fits the list.
        if (index >= 0 && index < options.Count) SetLabelColor(options[index], unselectedColor);
    }

    private static void SetLabelColor(Button option, Color color)
    {
        var label = option.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.color = color;
    }

    private void MoveFocusUnder(Button option)
    {
        if (focus?.GetComponent<RectTransform>() is not { } rect || option.GetComponent<RectTransform>() is not { } target) return;
        // Reparenting shifts the highlight, so its height is read first and restored below.
        var keptY = rect.position.Y;
        rect.transform.SetParent(option.transform, worldPositionStays: false);
        rect.transform.SetAsFirstSibling();
        rect.position = new Vector2(target.position.X, keptY);
    }
}
