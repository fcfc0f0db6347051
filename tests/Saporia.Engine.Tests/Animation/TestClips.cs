using Saporia.Engine.Animation;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tests.Animation;

/// <summary>Still poses that turn one bone by a known angle, so blends can be read off as angles.</summary>
internal static class TestClips
{
    public static IClip Turn(string name, HumanBone bone, float degrees, float length = 1f, bool loop = true) =>
        new ProceduralClip(name, length, loop, (_, pose) => pose.SetRotation(bone, MathUtil.FromEuler(0f, degrees, 0f)));

    /// <summary>The bone's turn about Y in degrees, −180..180.</summary>
    public static float YawOf(Pose pose, HumanBone bone)
    {
        var yaw = MathUtil.ToEuler(pose.Rotation(bone)).Y;
        return yaw > 180f ? yaw - 360f : yaw;
    }
}
