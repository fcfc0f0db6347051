using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Hosting;
using Saporia.Engine.Navigation;
using Saporia.Game.Core;

namespace Saporia.Game.Tests.Levels;

/// <summary>
/// Plays a restaurant headless through the movement stick: walks the main character along navigation paths to
/// a point, waits there for something to happen, and counts the simulated time it took.
/// </summary>
internal sealed class LevelWalker(GameSession session)
{
    public World World => session.World;
    public float Seconds { get; private set; }
    public MainPlayer Player => MainPlayer.Instance ?? throw new InvalidOperationException("no main player");
    public Vector3 Position => Player.transform.position;
    /// <summary>The character's body keeps clear of chairs and the hood, so its walks are planned for that body.</summary>
    private float Body => Player.GetComponent<Saporia.Engine.Movement.CharacterMover>()!.bodyRadius;

    public void Step()
    {
        session.Host.Step(GameHost.HeadlessFrameTime);
        Seconds += GameHost.HeadlessFrameTime;
    }

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += GameHost.HeadlessFrameTime) Step();
    }

    /// <summary>Steps until <paramref name="done"/> holds; false when <paramref name="limit"/> seconds pass first.</summary>
    public bool WaitUntil(Func<bool> done, float limit)
    {
        for (var t = 0f; t < limit; t += GameHost.HeadlessFrameTime)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Walks to <paramref name="target"/> around obstacles; false if it is not reached within the limit.</summary>
    public bool WalkTo(Vector3 target, float within = 0.35f, float limit = 40f)
    {
        var path = new NavPath();
        var corners = new List<Vector3>();
        var replan = 0f;
        for (var t = 0f; t < limit; t += GameHost.HeadlessFrameTime)
        {
            var here = Flat(Position);
            if (Vector3.Distance(here, Flat(target)) <= within) break;
            if (replan <= 0f || corners.Count == 0)
            {
                corners.Clear();
                if (World.Navigation.CalculateBodyPath(here, target, Body, path)) corners.AddRange(path.corners.Skip(1).Select(Flat));
                corners.Add(Flat(target));
                replan = 1f;
            }
            while (corners.Count > 1 && Vector3.Distance(here, corners[0]) < 0.3f) corners.RemoveAt(0);
            Steer(corners[0] - here);
            Step();
            replan -= GameHost.HeadlessFrameTime;
        }
        Steer(Vector3.Zero);
        return Vector3.Distance(Flat(Position), Flat(target)) <= within + 0.1f;
    }

    /// <summary>Sets the stick so the character heads along a world direction (the stick is turned with the camera).</summary>
    public void Steer(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            World.Input.MoveAxis = Vector2.Zero;
            return;
        }
        flat = Vector2.Normalize(flat);
        var (sin, cos) = MathF.SinCos(MobileInput.CameraTurnDegrees * MathUtil.Deg2Rad);
        World.Input.MoveAxis = new Vector2(flat.X * cos - flat.Y * sin, flat.X * sin + flat.Y * cos);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
