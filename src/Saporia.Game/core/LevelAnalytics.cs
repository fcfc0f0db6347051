using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>Records the play time of the level in play under "level_analytics_playtime" + level, at most once a second.</summary>
public sealed class LevelAnalytics : Component
{
    private static LevelAnalytics? instance;

    static LevelAnalytics() => Statics.Register(() => instance = null);

    public float playTime;
    private float lastSave;

    public static LevelAnalytics? Instance => instance;

    /// <summary>The recorder, made on first use as "LevelAnalytics" that survives scene loads.</summary>
    public static LevelAnalytics Get(World world)
    {
        if (instance != null && instance.IsAlive && instance.World == world) return instance;
        var go = new GameObject(world, "LevelAnalytics");
        world.DontDestroyOnLoad(go);
        return go.AddComponent<LevelAnalytics>();
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        playTime += Time.deltaTime;
        if (Time.time - lastSave < 1f) return;
        lastSave = Time.time;
        Save(LevelManager.Instance?.LevelNumber ?? 0);
    }

    public void StartLevel(int level)
    {
        playTime = 0f;
        Save(level);
    }

    public void Reset()
    {
        playTime = 0f;
        Save(LevelManager.Instance?.LevelNumber ?? 0);
    }

    public void ContinueLevel(int level) => playTime = World.Settings.GetFloat(Key(level), 0f);

    private void Save(int level) => World.Settings.SetFloat(Key(level), playTime);

    private static string Key(int level) => "level_analytics_playtime" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
