/*
 * Builds two kinds of child object for a given parent: a particle emitter set up for a single
 * burst, and a floating text label. Each method creates the object, places it in the parent's
 * local space, sets up its component in the AddComponent callback and returns that component.
 * Callers need the returned reference to start the burst or to change the text later.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;
using Saporia.Engine.UI;

namespace Saporia.Demo;

/// <summary>The demo's one-shot effects and labels.</summary>
internal static class DemoEffects
{
    /// <summary>A burst of paper squares thrown up from <paramref name="parent"/>, fluttering down as they fade.</summary>
    public static ParticleEmitter Confetti(World world, Transform parent, int count = 70)
    {
        var go = new GameObject(world, "Confetti", parent);
        go.transform.localPosition = new Vector3(0, 0.3f, 0);
        return go.AddComponent<ParticleEmitter>(e =>
        {
            // With this and looping off, the squares wait for a call to Play, and a run is not
            // repeated by itself.
            e.playOnAwake = false;
            e.loop = false;
            e.duration = 0.5f;
            e.rateOverTime = 0f;
            // As the rate is zero, this burst at time 0 is the only source of squares.
            e.bursts = [new ParticleBurst(0f, count)];
            // Leaves room for two bursts: 140 for the default count of 70.
            e.maxParticles = count * 2;
            e.startLifetime = new FloatRange(1.6f, 2.4f);
            e.startSpeed = new FloatRange(7f, 11f);
            e.startSize = new FloatRange(0.14f, 0.24f);
            e.startRotation = new FloatRange(0f, 360f);
            e.rotationSpeed = new FloatRange(-540f, 540f);
            e.coneAngle = 32f;
            e.radius = 0.5f;
            e.gravityModifier = 0.4f;
            e.drag = 2.2f;
            e.randomBetweenColors = true;
            e.startColor = Color.FromHex("#FF5E7E");
            e.startColor2 = Color.FromHex("#FFD23F");
            e.colorOverLifetime = ColorGradient.FadeOut(0.75f);
            // Squares already thrown do not move along with the parent.
            e.simulationSpace = SimulationSpace.World;
            e.look = ParticleLook.Square;
        });
    }

    /// <summary>A camera-facing label floating <paramref name="height"/> above <paramref name="parent"/>.</summary>
    public static WorldLabel Label(World world, Transform parent, float height, string text)
    {
        var go = new GameObject(world, "Label", parent);
        go.transform.localPosition = new Vector3(0, height, 0);
        return go.AddComponent<WorldLabel>(l =>
        {
            l.text = text;
            l.size = 0.7f;
            l.color = Color.white;
            l.outlineColor = Color.FromHex("#2F5D8A");
            l.outlineWidth = 0.12f;
        });
    }
}
