using System.Numerics;

namespace Saporia.Game.Restaurant;

/// <summary>The cheese-trap manager as the mouse-trap switch sees it (registered as a world service).</summary>
public interface ICheeseTrapSpawner
{
    void SetSpawnPosition(Vector3 position);
}
