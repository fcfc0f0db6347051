using System.Globalization;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>The gradual unlock: the skin being filled towards after each level and its fill in percent, both stored.</summary>
public sealed partial class SkinManager
{
    private int _currentSkinIDProgression = -1;
    private int _currentSkinProgression = -1;

    public int CurrentSkinProgression
    {
        get
        {
            if (_currentSkinProgression >= 0) return _currentSkinProgression;
            _currentSkinProgression = World.Settings.GetInt(SaveKeys.SkinProgression, 0);
            DevLog("Getting Progression ", _currentSkinProgression);
            return _currentSkinProgression;
        }
        set
        {
            _currentSkinProgression = value;
            World.Settings.SetInt(SaveKeys.SkinProgression, value);
            DevLog("Setting progression to ", value);
        }
    }

    public int CurrentSkinIDProgression
    {
        get
        {
            if (_currentSkinIDProgression >= 0) return _currentSkinIDProgression;
            var stored = World.Settings.GetInt(SaveKeys.SkinProgressionTarget, -1);
            DevLog("Getting ID ", stored);
            // -1 (none chosen yet) is not cached, so the next read looks again.
            if (stored >= 0) _currentSkinIDProgression = stored;
            return stored;
        }
        set
        {
            _currentSkinIDProgression = value;
            World.Settings.SetInt(SaveKeys.SkinProgressionTarget, value);
            DevLog("ID was ", value);
        }
    }

    public int GetNextUnlockItem() => CurrentSkinIDProgression;
    public int GetSkinProgression() => CurrentSkinProgression;
    public void SetUnlockProgression(int value) => CurrentSkinProgression = value;

    /// <summary>Targets the lowest locked skin; leaves the target as it is when every skin is owned.</summary>
    public void SetNextUnlockItem()
    {
        var next = unlocked.IndexOf(false);
        if (next >= 0) CurrentSkinIDProgression = next;
    }

    /// <summary>A target that is missing, or already owned (bought or won meanwhile), moves to the next locked skin at 0 %.</summary>
    public void CheckSkinProgression()
    {
        if (CurrentSkinIDProgression < 0)
        {
            SetNextUnlockItem();
            CurrentSkinProgression = 0;
        }
        if (IsUnlocked(CurrentSkinIDProgression))
        {
            SetNextUnlockItem();
            CurrentSkinProgression = 0;
        }
    }

    private void DevLog(string what, int value)
    {
        if (World.IsDevelopmentBuild) Log(what + value.ToString(CultureInfo.InvariantCulture));
    }
}
