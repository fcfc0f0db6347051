using Saporia.Engine.Core;
using Saporia.Engine.Particles;
using Saporia.Engine.Physics;

namespace Saporia.Game.Services;

/// <summary>Plays its particles while a body of the chosen layers is inside its trigger volume.</summary>
public class ParticleTrigger : Component
{
    public int includeLayers = PhysicsLayers.AllLayers;
    public ParticleEmitter? particles;

    private bool Counts(Collider other) => (includeLayers & (1 << other.gameObject.layer)) != 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Counts(other)) particles?.Play();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Counts(other)) particles?.Stop();
    }
}
