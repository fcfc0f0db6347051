/*
 * Paints the select button in one of three looks and records the current one in stat. The Skins
 * carousel compares stat with the look it needs on each frame and calls a Show method only when
 * they differ, so every Show method has to set stat itself.
 */
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Meta;

/// <summary>The skin screen's select button in its three looks: "selected" (worn), "select" and "locked".</summary>
public sealed class SkinsUI : Component
{
    public const int Selected = 0;
    public const int Select = 1;
    public const int Locked = 2;

    public ButtonUI? selectButtonUI;
    public Color selectedColor = Color.FromHex("#3FA7F5");
    public Color selectColor = Color.FromHex("#4CD964");
    public Color lockedColor = Color.FromHex("#A0A4B0");
    public NavBar? emotesNavBar;
    public NavBar? topNavBar;
    public GameObject? selectCheckBox;
    /// <summary>
    /// Starting at Select means a first skin that is unlocked but not worn triggers no ShowSelect,
    /// so the button must be built in that look already.
    /// </summary>
    public int stat = Select;

    protected override void Start()
    {
        emotesNavBar?.gameObject.SetActive(false);
        topNavBar?.gameObject.SetActive(false);
    }

    public void ShowSelected()
    {
        Look("selected", selectedColor);
        if (ABTestManager.TestingNewSkinShop) selectCheckBox?.SetActive(true);
        // A worn skin blocks the press without dimming the button; only ShowLocked dims it.
        selectButtonUI?.Disable(dim: false);
        stat = Selected;
    }

    public void ShowSelect()
    {
        Look("select", selectColor);
        if (ABTestManager.TestingNewSkinShop) selectCheckBox?.SetActive(false);
        selectButtonUI?.Enable();
        stat = Select;
    }

    public void ShowLocked()
    {
        Look("locked", lockedColor);
        selectButtonUI?.Disable(dim: true);
        stat = Locked;
    }

    private void Look(string key, Color colour)
    {
        if (selectButtonUI == null) return;
        if (selectButtonUI.buttonText != null) selectButtonUI.buttonText.text = Localization.GetTranslation(key);
        if (selectButtonUI.buttonImage != null) selectButtonUI.buttonImage.color = colour;
    }
}
