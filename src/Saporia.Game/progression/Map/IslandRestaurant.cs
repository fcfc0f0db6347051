using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Scenes;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Progression.Map;

/// <summary>A small restaurant building on an island, standing for one level; the current one keeps bursting with streamers.</summary>
public sealed class IslandRestaurant : Component
{
    /// <summary>The character walks through the door this long before the restaurant opens.</summary>
    public const float EnterDelay = 2f;
    public const float StreamerInterval = 2.5f;

    public Transform? doorsDestination;
    public Transform? playerSpawn;
    public int level;
    public bool isCurrent;
    /// <summary>The sign on the roof showing the level, counted from 1.</summary>
    public WorldLabel? levelLabel;

    /// <summary>Set once the enter button is pressed, so a second press does nothing.</summary>
    public bool IsEntering { get; private set; }

    public void SetLevel(int value)
    {
        level = value;
        if (levelLabel != null) levelLabel.text = SaveKeys.Decimal(value + 1);
    }
    public int GetLevel() => level;

    public void Unlock(bool scale)
    {
        isCurrent = scale;
        var scaleIns = gameObject.GetComponentsInChildren<ScaleIn>(includeInactive: true);
        foreach (var s in scaleIns) s.scaleInInstant = !scale;
        gameObject.SetActive(true);
        foreach (var s in scaleIns) s.StartScaling();
        if (scale) StartCoroutine(StreamersRoutine());
    }

    private IEnumerator StreamersRoutine()
    {
        // One wait, given again each round: the current island throws streamers for as long as the map shows.
        var wait = new WaitForSeconds(StreamerInterval);
        while (true)
        {
            PadEffects.SpawnStreamers(World, transform.position + new Vector3(0f, 2f, 0f), new Vector3(1.2f), carrier: transform);
            yield return wait;
        }
    }

    /// <summary>Walks the character to the door and opens the restaurant, which always plays the stored level.</summary>
    public void EnterRestaurant()
    {
        if (IsEntering) return;
        IsEntering = true;
        if (doorsDestination != null)
            MainPlayer.Instance?.WalkToPosition(new Vector3(doorsDestination.position.X, 0f, doorsDestination.position.Z));
        Invoke(() => World.Scenes.Load(SampleSceneBuilder.Name), EnterDelay);
    }
}
