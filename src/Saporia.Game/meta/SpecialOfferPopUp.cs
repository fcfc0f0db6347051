using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>The special starter-pack offer shown once per launch after an ad.</summary>
public sealed class SpecialOfferPopUp : SceneSingleton<SpecialOfferPopUp>
{
    public void Hide() => World.Destroy(gameObject);
}
