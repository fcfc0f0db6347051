using Saporia.Engine.Core;
using Saporia.Engine.Hosting;

namespace Saporia.CommandLine;

/// <summary>
/// Hands out a recorded run frame by frame: each frame's input events go into the world's input, and its recorded
/// frame time is the step to take. The same feed drives the headless replay and the one in the window.
/// </summary>
public sealed class ReplayFeed(RunRecording recording)
{
    private int next;

    /// <summary>True once every recorded frame has been handed out.</summary>
    public bool Finished => next >= recording.Frames.Count;

    /// <summary>Feeds the next frame's events into <paramref name="world"/> and gives its frame time; false when none is left.</summary>
    public bool Next(World world, out float dt)
    {
        dt = 0;
        if (Finished) return false;
        var (frameTime, events) = recording.Frames[next++];
        foreach (var e in events) RunRecording.Apply(world, e);
        dt = frameTime;
        return true;
    }
}
