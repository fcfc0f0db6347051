namespace Saporia.Game.Services.Localization;

/// <summary>A key and its texts, one per language column.</summary>
[Serializable]
public sealed class LocalizationRow
{
    public string key = "";
    public string[] translations = [];
}
