using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.Localization;

/// <summary>Fills the text label on its object with the translation of <see cref="key"/>.</summary>
public sealed class Translator : Component
{
    /// <summary>The label; found on the same object on first use when not set.</summary>
    public Text? textMesh;
    public string key = "";
    /// <summary>Put in place of "{0}" in the translation.</summary>
    public string replacementText = "";
    public bool AtStart = true;
    public bool AtEnable;
    public bool autoAlignment;

    /// <summary>The text the label shows.</summary>
    public string CurrentText { get; private set; } = "";
    public bool RightToLeft { get; private set; }

    protected override void Start()
    {
        if (AtStart) Translate(null);
        Localization.languageChanged += UpdateRightToLeft;
        // The language is usually chosen by the first lookup, before this label listens for changes.
        UpdateRightToLeft();
    }

    protected override void OnEnable()
    {
        if (AtEnable) Translate(null);
    }

    protected override void OnDestroy() => Localization.languageChanged -= UpdateRightToLeft;

    public void Translate(string? language)
    {
        var translation = Localization.GetTranslation(key, language ?? "");
        CurrentText = translation.Replace("{0}", replacementText, StringComparison.Ordinal);
        ShowText(CurrentText);
    }

    /// <summary>
    /// Hebrew is always drawn right to left, since the labels lay characters out in one direction only; the
    /// alignment follows the language only with <see cref="autoAlignment"/>.
    /// </summary>
    public void UpdateRightToLeft()
    {
        RightToLeft = Localization.IsRightToLeftLanguage;
        if (Label == null) return;
        Label.rightToLeft = RightToLeft;
        if (autoAlignment) Label.alignment = Aligned(Label.alignment, RightToLeft);
    }

    private Text? Label => textMesh ??= GetComponent<Text>();

    private void ShowText(string text)
    {
        if (Label != null) Label.text = text;
    }

    /// <summary>The same row of the label's box, on the right for right-to-left text and on the left otherwise.</summary>
    private static TextAnchor Aligned(TextAnchor anchor, bool right) => (TextAnchor)((int)anchor / 3 * 3 + (right ? 2 : 0));
}
