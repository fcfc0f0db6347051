using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Models;

namespace Saporia.Game.Meta;

/// <summary>
/// The skin catalogue for the whole run: which skins exist ("Skins/" + name, in shop order), which the player
/// owns (skin 0 always) and which one is worn, all kept in the stored settings; plus the gradual unlock's target
/// and fill (see the other half of this class) and the skin screen it opens.
/// </summary>
public sealed partial class SkinManager : SharedManager<SkinManager>
{
    public List<string> skinPrefabs = [];
    public List<bool> unlocked = [];
    public int skinIndex;
    /// <summary>Builds the skin screen's container when it opens (the scene's template).</summary>
    public Func<World, SkinsContainer>? skinsContainerPrefab;
    public SkinsContainer? skinsContainer;
    /// <summary>Where the screen's models stand, far below the play area.</summary>
    public static readonly System.Numerics.Vector3 ContainerPosition = new(-100f, -100f, 0f);

    protected override void OnSingletonAwake()
    {
        CharacterModels.RegisterSkins(World);
        skinsContainerPrefab ??= SkinsScreenBuilder.Build;
        if (skinPrefabs.Count == 0)
            for (var i = 0; i < CharacterModels.SkinCount; i++) skinPrefabs.Add("Skin" + i.ToString(CultureInfo.InvariantCulture));
        var settings = World.Settings;
        skinIndex = Math.Clamp(settings.GetInt(SaveKeys.SkinIndex, 0), 0, skinPrefabs.Count - 1);
        unlocked = [true];
        for (var i = 1; i < skinPrefabs.Count; i++) unlocked.Add(settings.GetInt(SaveKeys.SkinUnlocked(i), 0) == 1);
        // A worn skin that is not owned (a damaged save) falls back to the starting one.
        if (!unlocked[skinIndex]) skinIndex = 0;
    }

    public int GetSkinsCount() => skinPrefabs.Count;

    public bool IsUnlocked(int index) => index >= 0 && index < unlocked.Count && unlocked[index];

    public void Unlock(int index)
    {
        if (index < 0 || index >= unlocked.Count) return;
        unlocked[index] = true;
        World.Settings.SetInt(SaveKeys.SkinUnlocked(index), 1);
        EmoteManager.Instance?.GrantForSkins(GetNumberOfSkinsUnlocked());
    }

    /// <summary>Owns every skin until the next start (a development shortcut; nothing is stored).</summary>
    public void UnlockAll()
    {
        for (var i = 0; i < unlocked.Count; i++) unlocked[i] = true;
    }

    public void SetSkinIndex(int index)
    {
        if (!IsUnlocked(index)) return;
        skinIndex = Math.Clamp(index, 0, skinPrefabs.Count - 1);
        World.Settings.SetInt(SaveKeys.SkinIndex, skinIndex);
    }

    /// <summary>A daily reward's skin: owned, worn, and put on the character at once.</summary>
    public void DailyRewardSkin(int index)
    {
        Unlock(index);
        SetSkinIndex(index);
        MainPlayer.Instance?.SetSkinIndex(index);
    }

    public GameObject? GetSkinPrefab(int index) =>
        index >= 0 && index < skinPrefabs.Count ? World.Assets.Load(CharacterModels.SkinsFolder + skinPrefabs[index]) : null;

    public Skin? InstantiateSkin(int index, Transform? parent = null)
    {
        var template = GetSkinPrefab(index);
        return template == null ? null : World.Instantiate(template, parent).GetComponent<Skin>();
    }

    public Skin? InstantiateSkin() => InstantiateSkin(skinIndex);

    public Skin? InstantiateRandomSkin(bool excludePlayerSkin) => InstantiateSkin(GetRandomSkinIndex(excludePlayerSkin));

    /// <summary>A uniformly random skin, other than the worn one when asked (unless it is the only one).</summary>
    public int GetRandomSkinIndex(bool excludePlayerSkin)
    {
        var count = skinPrefabs.Count;
        if (!excludePlayerSkin || count <= 1) return count <= 1 ? 0 : Random.Range(0, count);
        // Drawing among the others is the same as drawing again until it differs, without the loop.
        var pick = Random.Range(0, count - 1);
        return pick >= skinIndex ? pick + 1 : pick;
    }

    public int SkinsRemaining() => unlocked.Count(u => !u);
    public bool AllSkinsUnlocked() => SkinsRemaining() == 0;
    public bool NoSkinsUnlocked() => GetNumberOfSkinsUnlocked() == 0;
    /// <summary>Owned skins besides the starting one.</summary>
    public int GetNumberOfSkinsUnlocked() => unlocked.Skip(1).Count(u => u);

    /// <summary>A random locked skin, or 0 when every skin is owned.</summary>
    public int GetUnlockSkinIndex()
    {
        var locked = Enumerable.Range(0, unlocked.Count).Where(i => !unlocked[i]).ToList();
        return locked.Count == 0 ? 0 : locked[Random.Range(0, locked.Count)];
    }

    /// <summary>Display position → skin: the worn one first, then the other owned ones, then the locked ones, each in catalogue order.</summary>
    public Dictionary<int, int> GetSortedUnlockedIndices() => DisplayOrder.Sorted(unlocked, skinIndex);

    public void ShowUI()
    {
        if (skinsContainer is { IsAlive: true } || skinsContainerPrefab == null) return;
        skinsContainer = skinsContainerPrefab(World);
        skinsContainer.transform.position = ContainerPosition;
        Refresh();
    }

    public void HideUI()
    {
        if (skinsContainer is { IsAlive: true } open) open.Hide();
        skinsContainer = null;
    }

    public bool IsUIShown => skinsContainer is { IsAlive: true };

    /// <summary>The gem shop's page under this manager, when it has one.</summary>
    public void Refresh() => GetComponentInChildren<ShopUI>(includeInactive: true)?.Refresh();
}
