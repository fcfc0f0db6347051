using Saporia.Engine.Animation;
using Saporia.Engine.Core;

namespace Saporia.Game.Models;

/// <summary>The colours and build of one humanoid: a colour per bone slot, its proportions and whether it wears a cap.</summary>
public sealed record CharacterLook
{
    public static readonly Color EyeColor = Color.FromHex("#2A2440");

    public Color skin = Color.FromHex("#FFD3A8");
    public Color shirt = Color.FromHex("#FF8A3D");
    public Color pants = Color.FromHex("#3E6FD8");
    public Color shoes = Color.FromHex("#7A4A32");
    public Color hair = Color.FromHex("#6B3B22");
    public Color cap = Color.FromHex("#F24B4B");
    public bool wearsCap = true;
    /// <summary>No hair or cap dome: the head is covered by gear of its own (a helmet, a robot's box).</summary>
    public bool bareHead;
    public RigProportions proportions = new();
    /// <summary>Hats, helmets, beards, capes and badges worn on the bones; empty for plain customers and staff.</summary>
    public Gear[] gear = [];

    /// <summary>The starting skin's look: orange shirt, blue trousers, a red cap.</summary>
    public static CharacterLook Skin0 => new();

    public Color ColorOf(BoneColorSlot slot) => slot switch
    {
        BoneColorSlot.Skin => skin,
        BoneColorSlot.Shirt => shirt,
        BoneColorSlot.Pants => pants,
        BoneColorSlot.Shoes => shoes,
        BoneColorSlot.Hair => hair,
        _ => EyeColor,
    };
}
