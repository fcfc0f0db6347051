namespace Saporia.Game.Services.Localization;

/// <summary>One version of the sheet: language columns and one row per key.</summary>
[Serializable]
public sealed class LocalizationSheet
{
    public string name = "";
    public string[] languageCodes = [];
    public LocalizationRow[] translationRows = [];
}
