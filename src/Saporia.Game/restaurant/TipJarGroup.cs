using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>The player's and the rival's jars: the level ends when one is full.</summary>
public class TipJarGroup : Component
{
    public TipsJar? PlayerTipsJar;
    public TipsJar? OpositionTipsJar;

    public bool IsGameOver() => IsFull(PlayerTipsJar) || IsFull(OpositionTipsJar);

    public void ShowCelebration()
    {
        if (IsFull(PlayerTipsJar)) PlayerTipsJar!.Celebrate();
        if (IsFull(OpositionTipsJar)) OpositionTipsJar!.Celebrate();
    }

    private static bool IsFull(TipsJar? jar) => jar != null && jar.IsAlive && jar.CurrentPercentage >= 100;
}
