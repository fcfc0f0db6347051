namespace Saporia.Engine.Physics;

/// <summary>How far a hinge may turn either way from where it started, in degrees.</summary>
public struct JointLimits
{
    public float min;
    public float max;
}
