using Saporia.Engine.Storage;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>
/// One list of emotes (celebrate, defeat or idle): which entries are owned (entry 0 always) and which one the
/// player chose, both stored. A choice never made reads as entry 0, which is always owned.
/// </summary>
public sealed class EmoteList
{
    private readonly ISettingsStore settings;
    private readonly string chosenKey;
    private readonly string unlockPrefix;

    public EmoteList(ISettingsStore settings, int count, string chosenKey, string unlockPrefix)
    {
        this.settings = settings;
        this.chosenKey = chosenKey;
        this.unlockPrefix = unlockPrefix;
        Unlocked = [true];
        for (var i = 1; i < count; i++) Unlocked.Add(settings.GetInt(SaveKeys.EmoteUnlocked(unlockPrefix, i), 0) == 1);
        var chosen = settings.GetInt(chosenKey, 0);
        Index = chosen >= 0 && chosen < count && Unlocked[chosen] ? chosen : 0;
    }

    public List<bool> Unlocked { get; }
    public int Count => Unlocked.Count;
    public int Index { get; private set; }

    public bool IsUnlocked(int index) => index >= 0 && index < Unlocked.Count && Unlocked[index];

    public void Unlock(int index)
    {
        if (index < 0 || index >= Unlocked.Count) return;
        Unlocked[index] = true;
        settings.SetInt(SaveKeys.EmoteUnlocked(unlockPrefix, index), 1);
    }

    /// <summary>Owns every entry until the next start (development only).</summary>
    public void UnlockAll()
    {
        for (var i = 0; i < Unlocked.Count; i++) Unlocked[i] = true;
    }

    public void Choose(int index)
    {
        if (!IsUnlocked(index)) return;
        Index = Math.Clamp(index, 0, Count - 1);
        settings.SetInt(chosenKey, Index);
    }

    public Dictionary<int, int> Sorted() => DisplayOrder.Sorted(Unlocked, Index);
}
