using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>Holds the walking speed of the fluidity cohort.</summary>
public sealed class GamePlayFluidityABManagerPlayerSpeed : SceneSingleton<GamePlayFluidityABManagerPlayerSpeed>
{
    static GamePlayFluidityABManagerPlayerSpeed() => Statics.Register(() => newSpeed = 10f);

    public static float newSpeed = 10f;
}
