namespace Saporia.Engine.Animation;

/// <summary>How a character is built: overall height in units, the head's share of it, body width and limb thickness factors.</summary>
[Serializable]
public sealed class RigProportions
{
    /// <summary>The height the standard clips' offsets are written for.</summary>
    public const float StandardHeight = 2f;

    public float height = StandardHeight;
    /// <summary>Head diameter over height: the big-headed look is about a third.</summary>
    public float headShare = 0.34f;
    /// <summary>Widens or narrows hips, chest and shoulders (customers vary in size).</summary>
    public float width = 1f;
    /// <summary>Arm and leg diameter at the standard height.</summary>
    public float limbThickness = 0.17f;
}
