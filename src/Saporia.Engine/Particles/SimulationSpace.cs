namespace Saporia.Engine.Particles;

public enum SimulationSpace
{
    /// <summary>Particles move with the emitter; their positions are in its local space.</summary>
    Local,
    /// <summary>Particles stay where they were emitted; their positions are world positions.</summary>
    World,
}
