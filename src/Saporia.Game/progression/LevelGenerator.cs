using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Progression;

/// <summary>
/// Makes the levels past the hand-built ones from parts: a room template, cookers of distinct kinds at its cooker
/// spawn points, one drink machine, floor looks for the dining room and the kitchen, and one group of tables. Every
/// choice is stored as it is made, so an interrupted level comes back the same after a restart, with every pad
/// finding its stored state again by name; completing the level forgets the choices.
/// </summary>
public class LevelGenerator : SceneSingleton<LevelGenerator>
{
    public const string AssetFolder = "LevelGen/";

    public List<string> levelTemplates = [];
    public List<FloorMaterial> kitchenMats = [];
    public List<FloorMaterial> diningMats = [];
    /// <summary>Cooker pad assets; a level uses each kind at most once.</summary>
    public List<string> cookerPrefabs = [];
    public List<string> drinkPrefabs = [];
    public int currTemplateIdx;
    public List<int> currCookerPrefabsIdxs = [];
    public int currDrinkPrefabIdx;
    public int currKitchenMatIdx;
    public int currDiningMatIdx;
    public int currTableGroupIdx;
    /// <summary>A generated level is in progress and its choices are being restored.</summary>
    public bool savedLevel;

    /// <summary>Builds the level (restoring stored choices) and returns its object; null when no template can be loaded.</summary>
    public virtual GameObject? GenRandom()
    {
        Load();
        if (savedLevel && !SavedChoicesFit())
        {
            // The lists changed since the level was stored: a new level beats a crash or a half-restored room.
            World.Log.Write("LevelGenerator: the stored level does not fit the template and cooker lists; a new level is made");
            savedLevel = false;
        }
        if (levelTemplates.Count == 0)
        {
            World.Log.Write("LevelGenerator: no level templates listed");
            return null;
        }
        if (!savedLevel)
        {
            currTemplateIdx = Random.Range(0, levelTemplates.Count);
            currCookerPrefabsIdxs = [];
            World.Settings.SetInt(SaveKeys.GenTemplateIdx, currTemplateIdx);
        }
        var asset = LoadLevelGen(levelTemplates[currTemplateIdx])?.GetComponent<LevelTemplate>();
        if (asset == null) return null;
        return Gen(asset);
    }

    /// <summary>Reads the stored choices; a cooker entry that is not a number makes the whole stored level count as absent.</summary>
    public void Load()
    {
        var settings = World.Settings;
        savedLevel = settings.GetInt(SaveKeys.GeneratorSavedLevel, 0) == 1;
        var wasSaved = savedLevel;
        if (!savedLevel) return;
        currDrinkPrefabIdx = settings.GetInt(SaveKeys.GenDrinkPrefabIdx, 0);
        currKitchenMatIdx = settings.GetInt(SaveKeys.GenKitchenMatIdx, 0);
        currDiningMatIdx = settings.GetInt(SaveKeys.GenDiningMatIdx, 0);
        currTableGroupIdx = settings.GetInt(SaveKeys.GenTableGroupIdx, 0);
        currCookerPrefabsIdxs = [];
        foreach (var piece in settings.GetString(SaveKeys.GenCookerPrefabsIdxs, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) currCookerPrefabsIdxs.Add(index);
            else
            {
                currCookerPrefabsIdxs.Add(-1);
                savedLevel = false;
                World.Log.Write("cooker load error");
            }
        }
        if (wasSaved) currTemplateIdx = settings.GetInt(SaveKeys.GenTemplateIdx, 0);
    }

    /// <summary>Whether the stored template and cooker indices still point into their lists as they stand.</summary>
    private bool SavedChoicesFit()
    {
        if (currTemplateIdx < 0 || currTemplateIdx >= levelTemplates.Count) return false;
        for (var i = 0; i < currCookerPrefabsIdxs.Count; i++)
        {
            // Each entry indexes the list left after the earlier choices were taken out.
            var left = cookerPrefabs.Count - i;
            if (currCookerPrefabsIdxs[i] < 0 || currCookerPrefabsIdxs[i] >= left) return false;
        }
        return true;
    }

    /// <summary>Forgets the stored level, so the next generated level is new.</summary>
    public void ClearLevel()
    {
        savedLevel = false;
        ClearSaved(World);
    }

    public static void ClearSaved(World world) => world.Settings.SetInt(SaveKeys.GeneratorSavedLevel, 0);

    public GameObject? LoadLevelGen(string assetName) => World.Assets.Load(AssetFolder + assetName);

    public GameObject Gen(LevelTemplate template)
    {
        var copy = World.Instantiate(template.gameObject);
        var room = copy.GetComponent<LevelTemplate>()!;
        var level = copy.GetComponent<Level>() ?? copy.AddComponent<Level>(l => l.generatedLevel = true);
        SpawnCookers(room, level);
        SpawnDrinkMachine(room, level);
        SetupFloors(room);
        SpawnTables(room, level);
        level.SetupForLevelGen();
        World.Settings.SetInt(SaveKeys.GeneratorSavedLevel, 1);
        return copy;
    }

    public void SpawnCookers(LevelTemplate template, Level level)
    {
        // Kinds are taken out of a copy, so the listed kinds stay whole for the next level.
        var kinds = new List<string>(cookerPrefabs);
        var used = new List<int>();
        for (var i = 0; i < template.cookerSpawnPos.Count && kinds.Count > 0; i++)
        {
            var drawn = Random.Range(0, kinds.Count);
            var index = savedLevel && i < currCookerPrefabsIdxs.Count ? currCookerPrefabsIdxs[i] : drawn;
            used.Add(index);
            var assetName = kinds[index];
            kinds.RemoveAt(index);
            var copy = Spawn(assetName, template.cookerSpawnPos[i].position, level);
            if (copy == null) continue;
            level.cookerParents.Add(copy);
            var upgradable = copy.GetComponentInChildren<Upgradable>(includeInactive: true);
            if (i == 0)
            {
                copy.transform.SetParent(template.startArea?.transform);
                var pad = copy.GetComponent<UnlockArea>();
                if (pad != null) pad.upgradeGroup = template.startUpgradeGroup;
                if (template.startCookerUpgradeEnabler != null) template.startCookerUpgradeEnabler.upgradable = upgradable;
            }
            else
            {
                copy.transform.SetParent(template.unlockArea?.transform);
                upgradable?.SetCanUpgrade(true);
            }
        }
        currCookerPrefabsIdxs = used;
        // The whole list is stored, restored entries too, so a level restored in part keeps every choice.
        if (used.Count > 0)
            World.Settings.SetString(SaveKeys.GenCookerPrefabsIdxs, string.Join(",", used.Select(SaveKeys.Decimal)));
    }

    public void SpawnDrinkMachine(LevelTemplate template, Level level)
    {
        if (drinkPrefabs.Count == 0 || template.drinkSpawnPos == null) return;
        currDrinkPrefabIdx = Choose(drinkPrefabs.Count, currDrinkPrefabIdx);
        var copy = Spawn(drinkPrefabs[currDrinkPrefabIdx], template.drinkSpawnPos.position, level);
        if (copy != null)
        {
            level.drinkMachinesParents.Add(copy);
            copy.transform.SetParent(template.unlockArea?.transform);
        }
        World.Settings.SetInt(SaveKeys.GenDrinkPrefabIdx, currDrinkPrefabIdx);
    }

    public void SetupFloors(LevelTemplate template)
    {
        // The dining look is drawn before the kitchen's.
        if (diningMats.Count > 0)
        {
            currDiningMatIdx = Choose(diningMats.Count, currDiningMatIdx);
            Paint(template.diningFloorMRs, diningMats[currDiningMatIdx]);
            World.Settings.SetInt(SaveKeys.GenDiningMatIdx, currDiningMatIdx);
        }
        if (kitchenMats.Count > 0)
        {
            currKitchenMatIdx = Choose(kitchenMats.Count, currKitchenMatIdx);
            Paint(template.kitchenFloorMRs, kitchenMats[currKitchenMatIdx]);
            World.Settings.SetInt(SaveKeys.GenKitchenMatIdx, currKitchenMatIdx);
        }
    }

    public void SpawnTables(LevelTemplate template, Level level)
    {
        if (template.tableGroups.Count == 0 || template.tableSpawnPos == null) return;
        currTableGroupIdx = Choose(template.tableGroups.Count, currTableGroupIdx);
        var group = template.tableGroups[currTableGroupIdx];
        var copy = World.Instantiate(group, template.tableSpawnPos.position, Quaternion.Identity);
        copy.name = group.name;
        var children = copy.transform.Children.ToList();
        foreach (var child in children)
        {
            var table = child.gameObject.GetComponentInChildren<Table>(includeInactive: true);
            if (table != null) level.tables.Add(table);
        }
        if (children.Count > 0)
        {
            SetGroup(children[0].gameObject, template.startUpgradeGroup);
            children[0].SetParent(template.startArea?.transform);
        }
        copy.transform.SetParent(template.unlockArea?.transform);
        foreach (var child in children.Skip(1))
        {
            template.tableUpgradeGroup?.upgradeGOs.Add(child.gameObject);
            SetGroup(child.gameObject, template.tableUpgradeGroup);
        }
        if (level.levelCompleteArea != null) level.levelCompleteArea.tables = level.tables;
        World.Settings.SetInt(SaveKeys.GenTableGroupIdx, currTableGroupIdx);
        // The other groups were only alternatives: they leave the room so nothing finds their pads.
        DropHiddenGroups(template);
    }

    /// <summary>A fresh random index in [0, count), drawn every time; the stored one wins while it is restored and in range.</summary>
    private int Choose(int count, int saved)
    {
        var drawn = Random.Range(0, count);
        return savedLevel && saved >= 0 && saved < count ? saved : drawn;
    }

    private GameObject? Spawn(string assetName, Vector3 position, Level level)
    {
        var asset = LoadLevelGen(assetName);
        if (asset == null) return null;
        var copy = World.Instantiate(asset, position, Quaternion.Identity, level.transform);
        // Pads store their state under their names, so a copy keeps the asset's name, made unique in the level.
        copy.name = UniqueName(level, asset.name);
        return copy;
    }

    private static string UniqueName(Level level, string name)
    {
        var taken = new HashSet<string>();
        CollectNames(level.transform, taken);
        if (!taken.Contains(name)) return name;
        var n = 2;
        while (taken.Contains(name + SaveKeys.Decimal(n))) n++;
        return name + SaveKeys.Decimal(n);
    }

    private static void CollectNames(Transform node, HashSet<string> names)
    {
        names.Add(node.name);
        foreach (var child in node.Children) CollectNames(child, names);
    }

    private static void SetGroup(GameObject pad, UpgradeGroup? group)
    {
        var area = pad.GetComponent<UnlockArea>();
        if (area != null) area.upgradeGroup = group;
    }

    private static void Paint(List<ModelRenderer> renderers, FloorMaterial material)
    {
        foreach (var renderer in renderers)
            if (renderer != null) renderer.colors = [.. material.Colors];
    }

    private void DropHiddenGroups(LevelTemplate template)
    {
        var holders = template.tableGroups.Select(g => g.transform.parent).Where(p => p != null && p != template.transform).Distinct().ToList();
        foreach (var holder in holders) World.DestroyImmediate(holder!.gameObject);
        template.tableGroups.Clear();
    }
}
