using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;

namespace Saporia.Game.Economy;

/// <summary>The burst of paper streamers thrown up when a pad is bought.</summary>
public static class PadEffects
{
    private static readonly Color Pink = Color.FromHex("#FF6FA8");
    private static readonly Color Sky = Color.FromHex("#4FC3F7");

    /// <remarks>Given a <paramref name="carrier"/>, the burst rides along with it as it moves.</remarks>
    public static ParticleEmitter SpawnStreamers(World world, Vector3 position, Vector3 scale, Transform? carrier = null)
    {
        var go = new GameObject(world, "Streamers", carrier);
        go.transform.position = position;
        go.transform.localScale = scale;
        return go.AddComponent<ParticleEmitter>(e =>
        {
            e.loop = false;
            e.duration = 1.6f;
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, 60)];
            e.startLifetime = new FloatRange(1f, 1.6f);
            e.startSpeed = new FloatRange(5f, 9f);
            e.startSize = new FloatRange(0.12f, 0.22f);
            e.rotationSpeed = new FloatRange(-360f, 360f);
            e.startColor = Pink;
            e.startColor2 = Sky;
            e.randomBetweenColors = true;
            e.colorOverLifetime = ColorGradient.FadeOut();
            e.shape = ParticleShape.Cone;
            e.coneAngle = 35f;
            e.radius = 0.6f;
            e.gravityModifier = 1.2f;
            e.drag = 1.5f;
            e.simulationSpace = carrier == null ? SimulationSpace.World : SimulationSpace.Local;
            e.look = ParticleLook.Square;
            e.destroyWhenDone = true;
        });
    }
}
