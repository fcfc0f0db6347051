namespace Saporia.Engine.Storage;

/// <summary>Stored settings that live only in memory: for tests and runs that must leave nothing behind.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, SettingEntry> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var e) && e.Kind == SettingKind.Int ? (int)e.Value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var e) && e.Kind == SettingKind.Float ? (float)e.Value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var e) && e.Kind == SettingKind.Text ? (string)e.Value : defaultValue;

    public virtual void SetInt(string key, int value) => values[key] = new SettingEntry(key, SettingKind.Int, Boxed(value));
    public virtual void SetFloat(string key, float value) => values[key] = new SettingEntry(key, SettingKind.Float, value);
    public virtual void SetString(string key, string value) => values[key] = new SettingEntry(key, SettingKind.Text, value);
    public bool HasKey(string key) => values.ContainsKey(key);
    public virtual void DeleteKey(string key) => values.Remove(key);
    public virtual void DeleteAll() => values.Clear();
    public virtual void Flush() { }

    // Stations store their pile counts as boxes move: small counts share one boxed copy each instead of a new one per store.
    private static readonly object[] SmallInts = [.. Enumerable.Range(0, 256).Select(i => (object)i)];

    private static object Boxed(int value) => (uint)value < (uint)SmallInts.Length ? SmallInts[value] : value;

    public IReadOnlyList<SettingEntry> Entries() =>
        [.. values.Values.OrderBy(e => e.Key, StringComparer.Ordinal)];

    public virtual void Dispose() { }
}
