namespace Saporia.Engine.Rendering;

/// <summary>The solid shapes a model is built from; each is centred on its origin, its height along local Y.</summary>
public enum PrimitiveShape
{
    Box,
    RoundedBox,
    Cylinder,
    Sphere,
    Capsule,
    Cone,
    Torus,
    /// <summary>A flat disc lying in the XZ plane, for coin faces, plates and rugs.</summary>
    Disc,
}
