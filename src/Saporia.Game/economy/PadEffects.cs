using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;
using Saporia.Game.Services;

namespace Saporia.Game.Economy;

/// <summary>The burst of paper streamers thrown up when a pad is bought.</summary>
public static class PadEffects
{
    private static readonly Color Pink = Color.FromHex("#FF6FA8");
    private static readonly Color Sky = Color.FromHex("#4FC3F7");

    public const string TemplatePath = "Effects/PadStreamers";
    public const string Name = "Streamers";

    /// <remarks>
    /// Given a <paramref name="carrier"/>, the burst rides along with it as it moves. The bursts come from the
    /// effects pool when there is one, so a pad bought or an island shown often makes no new object.
    /// </remarks>
    public static ParticleEmitter SpawnStreamers(World world, Vector3 position, Vector3 scale, Transform? carrier = null)
    {
        var template = Template(world);
        var go = EffectsManager.Instance is { } effects
            ? effects.Pool.Take(template, position, Quaternion.Identity, scale)
            : world.Instantiate(template, position, Quaternion.Identity);
        go.name = Name;
        if (carrier != null) go.transform.SetParent(carrier, worldPositionStays: false);
        go.transform.position = position;
        go.transform.localScale = scale;
        var emitter = go.GetComponent<ParticleEmitter>()!;
        emitter.simulationSpace = carrier == null ? SimulationSpace.World : SimulationSpace.Local;
        return emitter;
    }

    private static GameObject Template(World world)
    {
        if (!world.Assets.Exists(TemplatePath)) world.Assets.Register(TemplatePath, Make);
        return world.Assets.Load(TemplatePath)!;
    }

    private static GameObject Make(World world)
    {
        var root = GameObject.CreateTemplate(world, Name);
        root.AddComponent<ParticleEmitter>(e =>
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
            e.look = ParticleLook.Square;
        });
        root.AddComponent<SelfDestruct>(d => d.whenParticlesDone = true);
        return root;
    }
}
