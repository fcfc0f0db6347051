using Saporia.Engine.Core;

namespace Saporia.Game.Progression;

/// <summary>The first-level tutorial; one of two variants is in force per cohort.</summary>
public class Tutorial : Component
{
    private static Tutorial? instance;

    static Tutorial() => Statics.Register(() => instance = null);

    public static Tutorial? Instance { get => instance; set => instance = value; }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
