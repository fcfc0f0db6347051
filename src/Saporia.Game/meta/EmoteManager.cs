using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>
/// The three emote lists for the whole run. Emotes are earned with skins: every skin owned beyond the first
/// unlocks the next emote in turn (celebrate 1, defeat 1, idle 1, celebrate 2, ...), so collecting characters
/// also grows what they can do.
/// </summary>
public sealed class EmoteManager : SharedManager<EmoteManager>
{
    public const string CelebratePrefix = "celebrate";
    public const string DefeatPrefix = "defeat";
    public const string IdlePrefix = "idle";

    public int celebrateCount = 5;
    public int defeatCount = 4;
    public int idleCount = 3;

    private EmoteList celebrate = null!;
    private EmoteList defeat = null!;
    private EmoteList idle = null!;

    public int celebrateIndex => celebrate.Index;
    public int defeatIndex => defeat.Index;
    public int idleIndex => idle.Index;
    public List<bool> celebrateUnlocked => celebrate.Unlocked;
    public List<bool> defeatUnlocked => defeat.Unlocked;
    public List<bool> idleUnlocked => idle.Unlocked;

    protected override void OnSingletonAwake()
    {
        var settings = World.Settings;
        celebrate = new EmoteList(settings, celebrateCount, SaveKeys.CelebrateIndex, CelebratePrefix);
        defeat = new EmoteList(settings, defeatCount, SaveKeys.DefeatIndex, DefeatPrefix);
        idle = new EmoteList(settings, idleCount, SaveKeys.IdleIndex, IdlePrefix);
        if (SkinManager.Instance is { } skins) GrantForSkins(skins.GetNumberOfSkinsUnlocked());
    }

    /// <summary>Unlocks the emotes that <paramref name="ownedBeyondFirst"/> skins earn; already owned ones stay.</summary>
    public void GrantForSkins(int ownedBeyondFirst)
    {
        EmoteList[] turn = [celebrate, defeat, idle];
        for (var n = 0; n < ownedBeyondFirst; n++) turn[n % 3].Unlock(1 + n / 3);
    }

    public void UnlockCelebrate(int index) => celebrate.Unlock(index);
    public void UnlockDefeat(int index) => defeat.Unlock(index);
    public void UnlockIdle(int index) => idle.Unlock(index);
    public bool IsCelebrateUnlocked(int index) => celebrate.IsUnlocked(index);
    public bool IsDefeatUnlocked(int index) => defeat.IsUnlocked(index);
    public bool IsIdleUnlocked(int index) => idle.IsUnlocked(index);
    public void SetCelebrateIndex(int index) => celebrate.Choose(index);
    public void SetDefeatIndex(int index) => defeat.Choose(index);
    public void SetIdleIndex(int index) => idle.Choose(index);
    public Dictionary<int, int> GetSortedCelebrateUnlockedIndices() => celebrate.Sorted();
    public Dictionary<int, int> GetSortedDefeatUnlockedIndices() => defeat.Sorted();
    public Dictionary<int, int> GetSortedIdleUnlockedIndices() => idle.Sorted();

    public void UnlockAll()
    {
        celebrate.UnlockAll();
        defeat.UnlockAll();
        idle.UnlockAll();
    }
}
