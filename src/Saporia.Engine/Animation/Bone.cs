using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Animation;

/// <summary>
/// A node of a character rig and what to draw on it: <see cref="shape"/> of full extent <see cref="size"/>, centred
/// at <see cref="center"/> in the bone's local space (so it turns and scales with the bone's world matrix),
/// coloured from <see cref="colorSlot"/>. The animator writes the bone's local pose as changes from
/// <see cref="restPosition"/> and <see cref="restRotation"/>.
/// </summary>
public sealed class Bone : Component
{
    public HumanBone bone = HumanBone.None;
    public BoneShape shape;
    public Vector3 size;
    public Vector3 center;
    public BoneColorSlot colorSlot;
    public Vector3 restPosition;
    public Quaternion restRotation = Quaternion.Identity;
}
