using Saporia.Engine.Core;
using Saporia.Engine.Physics;

namespace Saporia.Game.Progression.Map;

/// <summary>The boat at the dock: stepping aboard brings the camera closer, stepping off widens it over the island again.</summary>
public sealed class BoatDeck : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (MapBooth.IsPlayer(other)) MapCam.Instance?.SetBoat(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (MapBooth.IsPlayer(other)) MapCam.Instance?.SetIsland(true);
    }
}
