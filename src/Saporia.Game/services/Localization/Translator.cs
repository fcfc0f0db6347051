using Saporia.Engine.Core;

namespace Saporia.Game.Services.Localization;

/// <summary>Fills the text label on its object with the translation of <see cref="key"/>.</summary>
public sealed class Translator : Component
{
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

    public void UpdateRightToLeft()
    {
        if (!autoAlignment) return;
        RightToLeft = Localization.IsRightToLeftLanguage;
        ShowAlignment(RightToLeft);
    }

    private void ShowText(string text) { }

    private void ShowAlignment(bool rightToLeft) { }
}
