namespace Saporia.Game.Services.Localization;

/// <summary>The translation sheet asset: versions of the sheet and which one is in force.</summary>
[Serializable]
public sealed class LocalizationData
{
    public int selectedSheetIndex = -1;
    public List<LocalizationSheet> sheetVersions = [];

    /// <summary>The version in force, or null when the index is negative or there are none.</summary>
    public LocalizationSheet? SelectedSheet =>
        selectedSheetIndex < 0 || sheetVersions.Count == 0 ? null : sheetVersions[Math.Min(selectedSheetIndex, sheetVersions.Count - 1)];
}
