namespace Saporia.Game.Services.Localization;

/// <summary>The selected sheet in memory: one registry per language code.</summary>
public sealed class LocalizationSet
{
    public Dictionary<string, LanguageRegistry> languages = new(StringComparer.Ordinal);

    /// <summary>Builds the set, or returns null with the reason when a key repeats or a cell is missing.</summary>
    public static LocalizationSet? Build(LocalizationSheet sheet, out string? problem)
    {
        problem = null;
        var set = new LocalizationSet();
        foreach (var code in sheet.languageCodes) set.languages[code] = new LanguageRegistry(code);
        for (var r = 0; r < sheet.translationRows.Length; r++)
        {
            var row = sheet.translationRows[r];
            if (row.translations.Length < sheet.languageCodes.Length)
            {
                problem = $"row {r} (\"{row.key}\") has {row.translations.Length} of {sheet.languageCodes.Length} texts";
                return null;
            }
            for (var i = 0; i < sheet.languageCodes.Length; i++)
            {
                if (!set.languages[sheet.languageCodes[i]].translations.TryAdd(row.key, row.translations[i]))
                {
                    problem = $"key \"{row.key}\" appears twice";
                    return null;
                }
            }
        }
        return set;
    }
}
