namespace Saporia.Engine.Storage;

/// <summary>Stored settings that live only in memory: for tests and runs that must leave nothing behind.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, SettingEntry> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var e) && e.Kind == SettingKind.Int ? IntOf(e.Value) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var e) && e.Kind == SettingKind.Float ? FloatOf(e.Value) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var e) && e.Kind == SettingKind.Text ? (string)e.Value : defaultValue;

    public virtual void SetInt(string key, int value)
    {
        // A balance is stored with every coin that lands: the entry keeps one cell per key and rewrites it in place.
        if (values.TryGetValue(key, out var e) && e.Value is IntCell cell) cell.Value = value;
        else values[key] = new SettingEntry(key, SettingKind.Int, new IntCell { Value = value });
    }

    public virtual void SetFloat(string key, float value)
    {
        // Play time is stored every second: like an integer, the entry keeps its cell.
        if (values.TryGetValue(key, out var e) && e.Value is FloatCell cell) cell.Value = value;
        else values[key] = new SettingEntry(key, SettingKind.Float, new FloatCell { Value = value });
    }

    public virtual void SetString(string key, string value) => values[key] = new SettingEntry(key, SettingKind.Text, value);
    public bool HasKey(string key) => values.ContainsKey(key);
    public virtual void DeleteKey(string key) => values.Remove(key);
    public virtual void DeleteAll() => values.Clear();
    public virtual void Flush() { }

    private sealed class IntCell
    {
        public int Value;
    }

    private sealed class FloatCell
    {
        public float Value;
    }

    private static int IntOf(object value) => value is IntCell cell ? cell.Value : (int)value;
    private static float FloatOf(object value) => value is FloatCell cell ? cell.Value : (float)value;

    /// <summary>Every entry in key order; numbers as plain boxed values.</summary>
    public IReadOnlyList<SettingEntry> Entries() =>
        [.. values.Values.OrderBy(e => e.Key, StringComparer.Ordinal)
            .Select(e => e.Value switch
            {
                IntCell cell => e with { Value = cell.Value },
                FloatCell cell => e with { Value = cell.Value },
                _ => e,
            })];

    public virtual void Dispose() { }
}
