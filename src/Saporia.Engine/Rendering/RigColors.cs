using Saporia.Engine.Animation;
using Saporia.Engine.Core;

namespace Saporia.Engine.Rendering;

/// <summary>
/// The colours a character's bare rig is drawn in, one per <see cref="BoneColorSlot"/>; put it on the rig or any
/// object above it. Rigs without one are drawn in these defaults.
/// </summary>
public sealed class RigColors : Component
{
    public static readonly Color DefaultSkin = Color.FromHex("#FFD3A8");
    public static readonly Color DefaultShirt = Color.FromHex("#3FA7F5");
    public static readonly Color DefaultPants = Color.FromHex("#3E5FB8");
    public static readonly Color DefaultShoes = Color.FromHex("#7A4A32");
    public static readonly Color DefaultHair = Color.FromHex("#6B3B22");
    public static readonly Color DefaultEyes = Color.FromHex("#2A2440");

    public Color skin = DefaultSkin;
    public Color shirt = DefaultShirt;
    public Color pants = DefaultPants;
    public Color shoes = DefaultShoes;
    public Color hair = DefaultHair;
    public Color eyes = DefaultEyes;
    /// <summary>Multiplies every colour (white leaves them as they are).</summary>
    public Color tint = Color.white;
    public bool castShadows = true;
    public bool visible = true;

    public Color ColorOf(BoneColorSlot slot) => slot switch
    {
        BoneColorSlot.Skin => skin,
        BoneColorSlot.Shirt => shirt,
        BoneColorSlot.Pants => pants,
        BoneColorSlot.Shoes => shoes,
        BoneColorSlot.Hair => hair,
        _ => eyes,
    } * tint;

    /// <summary>The colours for one bone slot when no component says otherwise.</summary>
    public static Color DefaultOf(BoneColorSlot slot) => slot switch
    {
        BoneColorSlot.Skin => DefaultSkin,
        BoneColorSlot.Shirt => DefaultShirt,
        BoneColorSlot.Pants => DefaultPants,
        BoneColorSlot.Shoes => DefaultShoes,
        BoneColorSlot.Hair => DefaultHair,
        _ => DefaultEyes,
    };
}
