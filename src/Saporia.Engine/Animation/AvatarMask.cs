namespace Saporia.Engine.Animation;

/// <summary>Which bones a layer may move. An upper-body layer holding a stack leaves the legs to the walk.</summary>
public sealed class AvatarMask
{
    private readonly bool[] included = new bool[HumanBones.Count];

    public AvatarMask(params HumanBone[] bones)
    {
        foreach (var bone in bones) included[(int)bone] = true;
    }

    public bool Includes(HumanBone bone) => bone != HumanBone.None && included[(int)bone];

    public static readonly AvatarMask All = new(Enum.GetValues<HumanBone>().Where(b => b != HumanBone.None).ToArray());

    /// <summary>Arms, hands and chest: the carry pose.</summary>
    public static readonly AvatarMask ArmsAndChest = new(
        HumanBone.Chest, HumanBone.UpperArmL, HumanBone.LowerArmL, HumanBone.HandL,
        HumanBone.UpperArmR, HumanBone.LowerArmR, HumanBone.HandR);

    /// <summary>Everything above the hips: eating also nods the head.</summary>
    public static readonly AvatarMask UpperBody = new(
        HumanBone.Spine, HumanBone.Chest, HumanBone.Head, HumanBone.UpperArmL, HumanBone.LowerArmL, HumanBone.HandL,
        HumanBone.UpperArmR, HumanBone.LowerArmR, HumanBone.HandR);
}
