using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Scenes;

/// <summary>
/// Points the restaurant's plain camera at the player's spawn once the level is built: looking down
/// <see cref="pitch"/> degrees, turned <see cref="yaw"/> degrees, from <see cref="distance"/> away.
/// </summary>
public sealed class SceneCameraRig : Component
{
    public float pitch = 50f;
    public float yaw = 30f;
    public float distance = 34f;
    /// <summary>How far beyond the spawn the view is centred, so the character stands a little below the middle.</summary>
    public float lookAhead = 1.5f;

    protected override void Start()
    {
        var spawn = Level.CurrentLevel?.playerSpawnPos?.position ?? Vector3.Zero;
        var turn = MathUtil.FromEuler(pitch, yaw, 0);
        var flatForward = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0, yaw, 0));
        var focus = spawn + flatForward * lookAhead;
        transform.rotation = turn;
        transform.position = focus - Vector3.Transform(Vector3.UnitZ, turn) * distance;
    }
}
