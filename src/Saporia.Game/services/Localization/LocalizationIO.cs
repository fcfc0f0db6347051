using Saporia.Engine.Core;

namespace Saporia.Game.Services.Localization;

/// <summary>Reaches the translation sheet asset "LocData" of the running world and selects its versions.</summary>
public static class LocalizationIO
{
    public const string AssetPath = "LocData";
    private static World? world;
    private static LocalizationData? data;
    private static bool loaded;

    static LocalizationIO() => Statics.Register(() =>
    {
        world = null;
        data = null;
        loaded = false;
        sheetChanged = null;
    });

    /// <summary>Raised when another version of the sheet is selected.</summary>
    public static event Action? sheetChanged;

    /// <summary>Binds the sheet to the world whose assets hold it.</summary>
    public static void Use(World w)
    {
        world = w;
        data = null;
        loaded = false;
    }

    internal static World? World => world;

    public static LocalizationData? Data
    {
        get
        {
            if (!loaded && world != null)
            {
                loaded = true;
                data = world.Assets.Exists(AssetPath) ? world.Assets.LoadObject<LocalizationData>(AssetPath) : null;
            }
            return data;
        }
    }

    public static bool HasData => Data is { sheetVersions.Count: > 0 };

    public static LocalizationSheet? Sheet => Data?.SelectedSheet;

    public static List<string> sheetNames() => Data?.sheetVersions.Select(s => s.name).ToList() ?? [];

    public static int SheetIndexOf(string name) => Data?.sheetVersions.FindIndex(s => s.name == name) ?? -1;

    /// <summary>Replaces the version with the same name or appends it, then selects it.</summary>
    public static void Add(LocalizationSheet sheet)
    {
        SetupSheet();
        var versions = data!.sheetVersions;
        var index = versions.FindIndex(s => s.name == sheet.name);
        if (index >= 0) versions[index] = sheet;
        else
        {
            versions.Add(sheet);
            index = versions.Count - 1;
        }
        SelectSheet(index);
    }

    /// <summary>Selects a version; an index out of range is ignored.</summary>
    public static void SelectSheet(int index)
    {
        var d = Data;
        if (d == null || index < 0 || index >= d.sheetVersions.Count) return;
        d.selectedSheetIndex = index;
        sheetChanged?.Invoke();
    }

    /// <summary>Makes sure there is a data object to add versions to.</summary>
    public static void SetupSheet()
    {
        if (Data != null) return;
        data = new LocalizationData();
        loaded = true;
        world?.Assets.RegisterObject(AssetPath, data);
    }
}
