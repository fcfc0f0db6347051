namespace Saporia.Engine.Animation;

/// <summary>What the renderer draws for a bone.</summary>
public enum BoneShape
{
    None,
    /// <summary>Along local Y: round ends of diameter size.X, total length size.Y.</summary>
    Capsule,
    /// <summary>An ellipsoid with diameters size.X, size.Y, size.Z.</summary>
    Sphere,
    /// <summary>A box (drawn with rounded edges) of full extents size.</summary>
    Box,
}
