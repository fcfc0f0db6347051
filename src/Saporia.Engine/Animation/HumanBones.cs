/*
 * Converts between humanoid bones and their object names, with the enum value serving as index
 * into one table.
 */
namespace Saporia.Engine.Animation;

/// <summary>Bone count and the object names the rig gives its bones ("UpperArm.L").</summary>
public static class HumanBones
{
    /// <summary>
    /// Holds while LowerLegR stays the last member: 13 + 1 = 14.
    /// </summary>
    public const int Count = (int)HumanBone.LowerLegR + 1;

    /// <summary>
    /// Must stay in enum order, since position is the bone's value: "Head" at 3.
    /// </summary>
    private static readonly string[] names =
    [
        "Hips", "Spine", "Chest", "Head",
        "UpperArm.L", "LowerArm.L", "Hand.L",
        "UpperArm.R", "LowerArm.R", "Hand.R",
        "UpperLeg.L", "LowerLeg.L", "UpperLeg.R", "LowerLeg.R",
    ];

    public static string NameOf(HumanBone bone) => bone == HumanBone.None ? "" : names[(int)bone];

    public static HumanBone FromName(string name)
    {
        var i = Array.IndexOf(names, name);
        return i < 0 ? HumanBone.None : (HumanBone)i;
    }

    public static bool IsLeft(HumanBone bone) => bone is HumanBone.UpperArmL or HumanBone.LowerArmL or HumanBone.HandL or HumanBone.UpperLegL or HumanBone.LowerLegL;
}
