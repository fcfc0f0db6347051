namespace Saporia.Engine.Animation;

/// <summary>Which of the character's colours a bone's shape takes; a skin or customer look fills the slots.</summary>
public enum BoneColorSlot
{
    Skin,
    Shirt,
    Pants,
    Shoes,
    Hair,
    Eyes,
}
