/*
 * Looks up player-facing text by key, loading lazily: the public lookups pass through
 * EnsureLoaded, which needs LocalizationIO to be bound to a world first. Reload turns the selected
 * sheet into a set plus its lists of codes and keys, and EnsureLoaded then picks a language,
 * refills the labels and raises languageChanged. Lookups return an empty string instead of failing
 * when the key, language or sheet is missing. The state is static, so the callback registered with
 * Statics has to clear it.
 */
using System.Globalization;
using Saporia.Engine.Core;

namespace Saporia.Game.Services.Localization;

/// <summary>
/// Every player-facing word by key. The first use loads the selected sheet and picks the language from the
/// device's language (English when the sheet lacks it); the player cannot change it at run time.
/// </summary>
public static class Localization
{
    private static bool loaded;
    private static string languageCode = "EN";
    private static LocalizationSet? set;
    private static string[] languageCodes = [];
    private static string[] translationKeys = [];
    /// <summary>Keys already reported missing: a label asking every frame would otherwise fill the log.</summary>
    private static readonly HashSet<string> reportedMissing = [];

    /// <summary>
    /// A new static field that holds state for a run must be cleared in this callback too, or its
    /// value outlives the reset.
    /// </summary>
    static Localization() => Statics.Register(() =>
    {
        loaded = false;
        languageCode = "EN";
        forcedLanguage = null;
        set = null;
        languageCodes = [];
        translationKeys = [];
        languageChanged = null;
        debugger = null;
        SystemCultureName = null;
        reportedMissing.Clear();
    });

    /// <summary>Set only by the debugger.</summary>
    public static string? forcedLanguage;

    /// <summary>The device language as a culture name ("de-DE"); null reads the process culture.</summary>
    public static string? SystemCultureName { get; set; }

    /// <summary>
    /// Raised after the labels are refilled on first load, but before the refill when
    /// SelectNextLanguage switches, so handlers can't count on label text being current.
    /// </summary>
    public static event Action? languageChanged;

    internal static LocalizationDebugger? debugger;

    public static string LanguageCode
    {
        get
        {
            EnsureLoaded();
            return forcedLanguage ?? languageCode;
        }
    }

    public static bool IsRightToLeftLanguage => LanguageCode == "HE";
    public static bool IsValid { get { EnsureLoaded(); return set != null; } }
    public static IReadOnlyList<string> LanguageCodes { get { EnsureLoaded(); return languageCodes; } }
    public static IReadOnlyList<string> TranslationKeys { get { EnsureLoaded(); return translationKeys; } }

    public static bool KeyExist(string key)
    {
        EnsureLoaded();
        return Array.IndexOf(translationKeys, key) >= 0;
    }

    public static string GetTranslation(string key) => GetTranslation(key, "");

    public static string GetTranslation(string key, string languageCode)
    {
        // Besides loading, this check guards the set! below: Reload fills translationKeys only
        // together with set, so a known key implies a built set.
        if (!KeyExist(key))
        {
            if (reportedMissing.Add(key)) LocalizationIO.World?.Log.Write("Key: <color=cyan>" + key + "</color> does not exist.");
            return "";
        }
        if (debugger is { longestStringMode: true }) return LongestTranslation(key);
        var code = string.IsNullOrEmpty(languageCode) ? LanguageCode : languageCode;
        // A code the set lacks yields an empty string; there is no fallback to English here.
        return set!.languages.TryGetValue(code, out var registry) && registry.translations.TryGetValue(key, out var text) ? text : "";
    }

    /// <summary>The text of <paramref name="key"/> with its "{0}" filled by a whole number, written with plain digits.</summary>
    public static string Format(string key, int number) =>
        string.Format(CultureInfo.InvariantCulture, GetTranslation(key), number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Fills every label in the scene again.</summary>
    public static void TranslateAll()
    {
        var world = LocalizationIO.World;
        if (world == null) return;
        // Inactive labels are included so that text hidden now is already right when shown. Null
        // means the language in use.
        foreach (var translator in world.FindObjectsOfType<Translator>(includeInactive: true)) translator.Translate(null);
    }

    private static void EnsureLoaded()
    {
        // Without a world, loaded stays false, so a later lookup tries again once Use has bound
        // one.
        if (loaded || LocalizationIO.World == null) return;
        // Set before the work below because TranslateAll looks up keys and so re-enters this
        // method; setting it last would recurse without end.
        loaded = true;
        languageCode = "EN";
        LocalizationIO.sheetChanged += Reload;
        Reload();
        var log = LocalizationIO.World.Log;
        // loaded remains true here, so lookups don't retry; a later sheetChanged can still supply
        // a set through Reload.
        if (set == null)
        {
            log.Write("No valid Localization dataset could be load.");
            return;
        }
        var code = CodeForCulture(SystemCultureName ?? CultureInfo.CurrentUICulture.Name);
        if (!set.languages.ContainsKey(code))
        {
            log.Write(code + " is not defined in the localization registry. Switching to English as default.");
            code = "EN";
        }
        // Must precede TranslateAll and the event, whose handlers read LanguageCode.
        languageCode = code;
        TranslateAll();
        languageChanged?.Invoke();
        if (LocalizationIO.World.IsDevelopmentBuild) LocalizationDebugger.Create(LocalizationIO.World);
    }

    private static void Reload()
    {
        // Cleared first, so a missing or broken sheet leaves no keys and lookups give empty
        // strings, not texts of the previous sheet.
        set = null;
        languageCodes = [];
        translationKeys = [];
        var sheet = LocalizationIO.Sheet;
        if (sheet == null) return;
        var built = LocalizationSet.Build(sheet, out var problem);
        if (built == null)
        {
            LocalizationIO.World?.Log.Write("Localization sheet \"" + sheet.name + "\" is broken: " + problem);
            return;
        }
        set = built;
        languageCodes = [.. sheet.languageCodes];
        translationKeys = [.. sheet.translationRows.Select(r => r.key)];
    }

    /// <summary>The sheet's code for a device language: a culture name such as "de-DE" or "zh-Hant-TW".</summary>
    public static string CodeForCulture(string cultureName)
    {
        // Underscores count as hyphens: "zh_HK" splits into "zh" and "HK" and gives "ZH-TW", while
        // "zh-SG" gives "ZH-CN". A name with no parts gives "EN".
        var parts = cultureName.Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return "EN";
        var language = parts[0].ToLowerInvariant();
        return language switch
        {
            "ar" => "AR",
            "zh" => parts.Skip(1).Any(p => p is "Hant" or "TW" or "HK" or "MO" or "hant" or "tw" or "hk" or "mo") ? "ZH-TW" : "ZH-CN",
            "fr" => "FR",
            "de" => "DE",
            "he" or "iw" => "HE",
            "id" or "in" => "ID",
            "it" => "IT",
            "ja" => "JA",
            "ko" => "KO",
            "pt" => "PT",
            "ru" => "RU",
            "es" => "ES",
            "th" => "TH",
            _ => "EN",
        };
    }

    /// <summary>Widest text of a key over all languages, for checking that labels fit.</summary>
    private static string LongestTranslation(string key)
    {
        var best = "";
        // Starts below zero so that even an empty text, of width 0, is taken; on a tie the earlier
        // language wins.
        var bestWidth = -1;
        foreach (var code in languageCodes)
        {
            // These indexers find an entry because Build rejects any sheet with a row shorter than
            // its language list.
            var text = set!.languages[code].translations[key];
            var width = RoughWidth(text);
            if (width > bestWidth)
            {
                best = text;
                bestWidth = width;
            }
        }
        return best;
    }

    /// <summary>
    /// Compares texts without font data: "Will" is 4+1+1+1 = 7 and "Oben" is 4×2 = 8, though both
    /// have four letters.
    /// </summary>
    public static int RoughWidth(string text)
    {
        var width = 0;
        foreach (var ch in text)
            width += ch switch { 'M' or 'W' or 'm' or 'w' => 4, 'I' or 'i' or 'l' => 1, _ => 2 };
        return width;
    }

    internal static void SelectNextLanguage()
    {
        if (languageCodes.Length == 0) return;
        var index = Array.IndexOf(languageCodes, LanguageCode);
        // Wraps after the last code: with three codes, index 2 leads to 0. A current language not
        // in the list has index -1 and also leads to 0. Labels are not refilled here; the caller
        // does that.
        forcedLanguage = languageCodes[(index + 1) % languageCodes.Length];
        languageChanged?.Invoke();
    }
}
