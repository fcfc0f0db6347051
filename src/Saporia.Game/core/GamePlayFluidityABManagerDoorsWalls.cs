using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>Swaps in the alternative doors and walls for the gameplay-fluidity cohort.</summary>
public sealed class GamePlayFluidityABManagerDoorsWalls : Component
{
    public GameObject? OriginalGroup;
    public GameObject? FluidGroup;

    protected override void Start()
    {
        if (!ABTestManager.GameplayFluidity) return;
        OriginalGroup?.SetActive(false);
        FluidGroup?.SetActive(true);
    }
}
