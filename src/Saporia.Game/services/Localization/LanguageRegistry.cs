/*
 * Holds one language's texts by key, matched case-sensitively; LocalizationSet.Build creates and
 * fills one per language code.
 */
namespace Saporia.Game.Services.Localization;

/// <summary>Every key's text in one language.</summary>
public sealed class LanguageRegistry(string code)
{
    public string code = code;
    public bool isComplete = true;
    public bool isIncluded = true;
    public Dictionary<string, string> translations = new(StringComparer.Ordinal);
}
