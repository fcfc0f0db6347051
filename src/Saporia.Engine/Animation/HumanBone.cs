namespace Saporia.Engine.Animation;

/// <summary>The animated bones of a humanoid rig; <see cref="None"/> marks a shape that only rides along (eyes).</summary>
public enum HumanBone
{
    None = -1,
    Hips,
    Spine,
    Chest,
    Head,
    UpperArmL,
    LowerArmL,
    HandL,
    UpperArmR,
    LowerArmR,
    HandR,
    UpperLegL,
    LowerLegL,
    UpperLegR,
    LowerLegR,
}
