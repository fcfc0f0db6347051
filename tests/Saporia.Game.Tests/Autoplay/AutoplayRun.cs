using Saporia.Engine.Core;
using Saporia.Game.Autoplay;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Autoplay;

/// <summary>The restaurant scene from a fresh save with the bot at the joystick, stepped in fixed 1/60 s frames.</summary>
internal sealed class AutoplayRun : IDisposable
{
    public const float Frame = 1f / 60f;

    public AutoplayRun(Action<World>? dress = null)
    {
        World = TestGame.Create();
        World.Scenes.Open("SampleScene");
        // The level lays out its start coins on its third frame.
        World.Run(5, Frame);
        dress?.Invoke(World);
        Bot = new AutoplayBot(new AutoplayReport());
    }

    public World World { get; }
    public AutoplayBot Bot { get; }
    public AutoplayReport Report => Bot.Report!;

    /// <summary>Plays until <paramref name="done"/> holds or <paramref name="seconds"/> of game time pass; true if it held.</summary>
    public bool PlayUntil(Func<bool> done, float seconds)
    {
        var end = World.Time.time + seconds;
        while (World.Time.time < end)
        {
            if (done()) return true;
            Play(1);
        }
        return done();
    }

    public void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Bot.Feed(World);
            World.Step(Frame);
        }
    }

    public void Dispose() => World.Dispose();
}
