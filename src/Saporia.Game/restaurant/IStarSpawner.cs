using System.Numerics;

namespace Saporia.Game.Restaurant;

/// <summary>Releases a star where a paying customer stood (the star manager registers itself as this world service).</summary>
public interface IStarSpawner
{
    void SpawnStar(Vector3 position);
}
