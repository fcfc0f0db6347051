using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>One decoration of a <see cref="PrefabSpawner"/>: what, where, turned how (Euler degrees).</summary>
[Serializable]
public sealed class PrefabSpawnEntry
{
    public GameObject? template;
    public Vector3 position;
    public Vector3 rotation;
}
