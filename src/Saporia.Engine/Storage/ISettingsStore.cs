namespace Saporia.Engine.Storage;

/// <summary>The kind of a stored value.</summary>
public enum SettingKind { Int, Float, Text }

/// <summary>One stored setting, as the state dump and the debug screen show it.</summary>
public readonly record struct SettingEntry(string Key, SettingKind Kind, object Value);

/// <summary>
/// The persistent key/value store of the saved game. A missing key reads as the default given; a key holds one
/// kind at a time and setting it with another kind replaces it. Writes reach the disk at once.
/// </summary>
public interface ISettingsStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Forces everything written so far onto the disk.</summary>
    void Flush();
    IReadOnlyList<SettingEntry> Entries();
}
