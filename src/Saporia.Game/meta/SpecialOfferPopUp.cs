using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

/// <summary>The special starter-pack offer shown once per launch after an ad.</summary>
public sealed class SpecialOfferPopUp : Component
{
    private static SpecialOfferPopUp? instance;

    static SpecialOfferPopUp() => Statics.Register(() => instance = null);

    public static SpecialOfferPopUp? Instance => instance is { IsAlive: true } ? instance : null;

    public void Hide() => World.Destroy(gameObject);
}
