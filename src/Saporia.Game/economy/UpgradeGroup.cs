using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Economy;

/// <summary>
/// Objects revealed one by one as unlock pads are bought. Pads that load as unlocked advance it too, so the group
/// reaches its place again on every load of the level.
/// </summary>
public class UpgradeGroup : Component
{
    public List<GameObject?> upgradeGOs = [];
    public int currIdx;
    public string savePrefix = "";

    private bool started;
    private int firstIdx;

    protected override void Awake() => firstIdx = currIdx;

    protected override void Start()
    {
        savePrefix = SaveKeys.LevelPrefix(this);
        foreach (var go in upgradeGOs) go?.SetActive(false);
        // Pads that loaded as unlocked may have advanced the group already: show every entry reached, as a
        // session that bought them one by one would.
        for (var i = firstIdx; i <= currIdx; i++) Reveal(i);
        started = true;
    }

    public void Next()
    {
        currIdx++;
        if (started) Reveal(currIdx);
        if (savePrefix.Length == 0) savePrefix = SaveKeys.LevelPrefix(this);
        World.Settings.SetInt(savePrefix + SaveKeys.CurrentIndex, currIdx);
    }

    private void Reveal(int index)
    {
        if (index >= 0 && index < upgradeGOs.Count) upgradeGOs[index]?.SetActive(true);
    }
}
