using System.Numerics;

namespace Saporia.Game.Restaurant;

/// <summary>The cheese-trap manager as mice and the mouse-trap switch see it (registered as a world service).</summary>
public interface ICheeseTrapSpawner
{
    void SetSpawnPosition(Vector3 position);

#pragma warning disable IDE1006 // the manager keeps its established names
    bool isCheeseTrapAvailable();

    /// <summary>Where the trap stands (or will stand).</summary>
    Vector3 getCheeseTrap();
#pragma warning restore IDE1006
}
