namespace Saporia.Engine.Particles;

/// <summary>Where particles start and which way they fly, in the emitter's local space.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of the emitter's radius in its XZ plane, within the cone angle of local +Y.</summary>
    Cone,
    /// <summary>From inside a ball of the emitter's radius, outward in every direction.</summary>
    Sphere,
    /// <summary>From a circle of the emitter's radius in its XZ plane, outward along the plane.</summary>
    Circle,
}
