using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>
/// The player's character. Stand-in with only what the stations read (the speed-up factor) until the full
/// character arrives.
/// </summary>
public class MainPlayer : Component
{
    private static MainPlayer? instance;

    static MainPlayer() => Statics.Register(() => instance = null);

    /// <summary>The speed-up booster's factor; 1 while no booster runs.</summary>
    public float speedUpMultiplier = 1f;

    public static MainPlayer? Instance => instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
