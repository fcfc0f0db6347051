using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>Holds the walking speed of the fluidity cohort.</summary>
public sealed class GamePlayFluidityABManagerPlayerSpeed : Component
{
    private static GamePlayFluidityABManagerPlayerSpeed? instance;

    static GamePlayFluidityABManagerPlayerSpeed() => Statics.Register(() => { instance = null; newSpeed = 10f; });

    public static float newSpeed = 10f;

    public static GamePlayFluidityABManagerPlayerSpeed? Instance => instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
