using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Progression.Town;

/// <summary>
/// A plot of the town: a restaurant of one level, or a task building paid in stars. Its looks are its child objects;
/// once one is built it stays (stored), its roads show and its doors swing when the character pushes through.
/// </summary>
public sealed class BuildGroup : Component
{
    public const string DoorTag = "Door";
    /// <summary>Built doors turn physical this long after the building has scaled in.</summary>
    public const float DoorsDelay = 0.5f;

    public List<BuildOption> options = [];
    public bool isBuilt;
    public int selectedIdx = -1;
    public bool isAvailable = true;
    public int islandNum;
    public int buildNum;
    /// <summary>Translation key of the task's text (looked up lower-cased).</summary>
    public string description = "";
    /// <summary>Stars the task costs.</summary>
    public int cost = 1;
    public bool autoAddOptions = true;
    public int unlockLevel;
    public List<GameObject> roads = [];
    public bool startBuilt;
    public int startBuiltIndex;
    /// <summary>The task's stars were paid, so opening it again costs nothing.</summary>
    public bool isPaid;

    public string GetLoadStr() => SaveKeys.TownPrefix(islandNum, buildNum);

    public void Load(int island, int build)
    {
        islandNum = island;
        buildNum = build;
        if (autoAddOptions) AddOptions();
        var prefix = GetLoadStr();
        isBuilt = World.Settings.GetInt(prefix + SaveKeys.TownIsBuilt, 0) == 1;
        selectedIdx = World.Settings.GetInt(prefix + SaveKeys.TownSelectedIdx, -1);
        isPaid = World.Settings.GetInt(prefix + SaveKeys.TownPaid, 0) == 1;
        if (!isBuilt && startBuilt)
        {
            isBuilt = true;
            selectedIdx = startBuiltIndex;
        }
        // A stored look that no longer exists counts as none, never as an index past the list.
        if (selectedIdx >= options.Count) selectedIdx = isBuilt ? 0 : -1;
        Refresh(true);
        SetDoorsKinematic(true);
        if (!isBuilt) return;
        ScaleInRoads(true);
        Invoke(EnableDoors, DoorsDelay);
    }

    public void AddOptions()
    {
        options.Clear();
        foreach (var child in transform.Children)
        {
            if (child.gameObject.GetComponent<BuildOption>() is not { } option) continue;
            child.gameObject.SetActive(true);
            options.Add(option);
        }
    }

    /// <summary>Shows the selected look (scaling in, or at once) and hides the others; with none selected, nothing shows.</summary>
    public void Refresh(bool scaleInInstant)
    {
        for (var i = 0; i < options.Count; i++)
        {
            var shown = i == selectedIdx;
            options[i].gameObject.SetActive(shown);
            if (!shown) continue;
            foreach (var s in options[i].gameObject.GetComponentsInChildren<ScaleIn>(includeInactive: true))
            {
                s.scaleInInstant = scaleInInstant;
                s.StartScaling();
            }
        }
    }

    /// <summary>Previews a look in the town while the build card is open; −1 shows none.</summary>
    public void Select(int idx)
    {
        selectedIdx = idx;
        Refresh(false);
    }

    public void Build(int idx, bool showEffects)
    {
        if (idx < 0 || idx >= options.Count) return;
        selectedIdx = idx;
        isBuilt = true;
        Refresh(false);
        var prefix = GetLoadStr();
        World.Settings.SetInt(prefix + SaveKeys.TownSelectedIdx, idx);
        World.Settings.SetInt(prefix + SaveKeys.TownIsBuilt, 1);
        if (showEffects) PadEffects.SpawnStreamers(World, options[idx].transform.position + new Vector3(0f, 1.5f, 0f), new Vector3(1.5f));
        Invoke(EnableDoors, DoorsDelay);
    }

    public void BuildInstant(int idx)
    {
        if (GetSelected() is { } current)
            foreach (var s in current.gameObject.GetComponentsInChildren<ScaleIn>(includeInactive: true)) s.scaleInInstant = true;
        Build(idx, false);
    }

    /// <summary>Remembers that the task's stars were paid, so closing its card loses nothing.</summary>
    public void MarkPaid()
    {
        isPaid = true;
        World.Settings.SetInt(GetLoadStr() + SaveKeys.TownPaid, 1);
    }

    public BuildOption? GetSelected() => selectedIdx >= 0 && selectedIdx < options.Count ? options[selectedIdx] : null;

    public void EnableDoors() => SetDoorsKinematic(false);
    public void DisableDoors() => SetDoorsKinematic(true);

    public void SetDoorsKinematic(bool kinematic)
    {
        foreach (var option in options)
            foreach (var body in option.gameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true))
                if (body.gameObject.CompareTag(DoorTag)) body.isKinematic = kinematic;
    }

    public void ScaleInRoads(bool instant)
    {
        foreach (var road in roads)
        {
            road.SetActive(true);
            if (road.GetComponent<ScaleIn>() is not { } s) continue;
            s.scaleInInstant = instant;
            s.StartScaling();
        }
    }
}
