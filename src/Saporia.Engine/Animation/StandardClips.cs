namespace Saporia.Engine.Animation;

/// <summary>The clips every character shares. Walk and run cycles are timed for playback speed 1.</summary>
public static class StandardClips
{
    public static readonly IClip Idle = new ProceduralClip("Idle", 4f, true, LocomotionPoses.Idle);
    public static readonly IClip Walk = new ProceduralClip("Walk", 1f, true, (p, pose) => LocomotionPoses.Gait(p, pose, GaitStyle.Walk));
    public static readonly IClip Run = new ProceduralClip("Run", 0.7f, true, (p, pose) => LocomotionPoses.Gait(p, pose, GaitStyle.Run));
    public static readonly IClip Skate = new ProceduralClip("Skate", 1.6f, true, LocomotionPoses.Skate);
    public static readonly IClip Hold = new ProceduralClip("Hold", 1.2f, true, ActionPoses.Hold);
    public static readonly IClip Eat = new ProceduralClip("Eat", 1.4f, true, ActionPoses.Eat);
    public static readonly IClip Sit = new ProceduralClip("Sit", 4f, true, ActionPoses.Sit);
    public static readonly IClip Cheer = new ProceduralClip("Cheer", 1f, true, EmotePoses.Cheer);
    public static readonly IClip Dance = new ProceduralClip("Dance", 1.2f, true, EmotePoses.Dance);
    public static readonly IClip Clap = new ProceduralClip("Clap", 1.2f, true, EmotePoses.Clap);
    public static readonly IClip FistPump = new ProceduralClip("FistPump", 1f, true, EmotePoses.FistPump);
    public static readonly IClip Spin = new ProceduralClip("Spin", 1.1f, true, EmotePoses.Spin);
    public static readonly IClip Shrug = new ProceduralClip("Shrug", 1.6f, true, DefeatPoses.Shrug);
    public static readonly IClip Stomp = new ProceduralClip("Stomp", 1.2f, true, DefeatPoses.Stomp);
    public static readonly IClip Facepalm = new ProceduralClip("Facepalm", 2f, true, DefeatPoses.Facepalm);
    public static readonly IClip Slump = new ProceduralClip("Slump", 2.4f, true, DefeatPoses.Slump);

    /// <summary>The celebrations played by "State" 10, 11, ...: a cheer, a dance, a clap, a fist pump, a spin.</summary>
    public static readonly IClip[] Celebrations = [Cheer, Dance, Clap, FistPump, Spin];
    /// <summary>The losing gestures played by "State" 20, 21, ...: a shrug, a stomp, a facepalm, a slump.</summary>
    public static readonly IClip[] Defeats = [Shrug, Stomp, Facepalm, Slump];
}
