/*
 * Registers one builder function per effect path, which EffectsManager loads when it wakes and
 * copies through its pool. Confetti and streamers share Burst, the two rings share RingTemplate
 * and the four feelings share EmojiTemplate, so a change in one of those builders reaches all its
 * effects. Bursts and rings carry a SelfDestruct that says when they are over, while texts and
 * emojis carry a component of their own for their behaviour.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Models;

namespace Saporia.Game.Services;

/// <summary>The celebration templates, made in code and loadable by path ("Effects/Confetti" ...).</summary>
public static class EffectTemplates
{
    public const string Confetti = "Effects/Confetti";
    public const string Streamers = "Effects/Streamers";
    public const string FloatingText = "Effects/FloatingText";
    public const string Ring = "Effects/Ring";
    public const string SmokeRing = "Effects/SmokeRing";
    public const string EmojiHappy = "Effects/EmojiHappy";
    public const string EmojiLove = "Effects/EmojiLove";
    public const string EmojiAngry = "Effects/EmojiAngry";
    public const string EmojiSick = "Effects/EmojiSick";

    public static void Register(World world)
    {
        // Confetti stands for the whole set: once its path exists, none of the others is
        // registered either, which makes repeated calls harmless.
        if (world.Assets.Exists(Confetti)) return;
        world.Assets.Register(Confetti, w => Burst(w, "Confetti", 60, 9f, 0.22f, ParticleLook.Square,
            [("#FF5D8F", "#FFD23F"), ("#3DDC97", "#4FC3F7"), ("#C77DFF", "#FF8A3D")]));
        world.Assets.Register(Streamers, w => Burst(w, "Streamers", 40, 12f, 0.35f, ParticleLook.Square,
            [("#FFD23F", "#FF5D8F"), ("#4FC3F7", "#7CE36B")]));
        world.Assets.Register(Ring, w => RingTemplate(w, "Ring", ParticleLook.Ring, "#FFFFFF"));
        world.Assets.Register(SmokeRing, w => RingTemplate(w, "SmokeRing", ParticleLook.Circle, "#F2EDE4"));
        world.Assets.Register(FloatingText, FloatingTextTemplate);
        world.Assets.Register(EmojiLove, w => EmojiTemplate(w, "EmojiLove", EmojiModels.Love));
        world.Assets.Register(EmojiHappy, w => EmojiTemplate(w, "EmojiHappy", EmojiModels.Happy));
        world.Assets.Register(EmojiAngry, w => EmojiTemplate(w, "EmojiAngry", EmojiModels.Angry));
        world.Assets.Register(EmojiSick, w => EmojiTemplate(w, "EmojiSick", EmojiModels.Sick));
    }

    /// <summary>
    /// Makes one child emitter per colour pair and shares the count by whole-number division.
    /// Confetti gets 60 / 3 = 20 particles a part and streamers 40 / 2 = 20; a count of 50 over
    /// three pairs would give 16 each, 48 in all.
    /// </summary>
    private static GameObject Burst(World world, string name, int count, float speed, float size, ParticleLook look, (string, string)[] colours)
    {
        var root = GameObject.CreateTemplate(world, name);
        for (var i = 0; i < colours.Length; i++)
        {
            var (a, b) = colours[i];
            var part = new GameObject(world, name + "Part", root.transform);
            part.AddComponent<ParticleEmitter>(e =>
            {
                e.loop = false;
                e.duration = 0.1f;
                // With no steady rate and no looping, the burst at time 0 is the sole source of
                // particles.
                e.rateOverTime = 0f;
                e.bursts = [new ParticleBurst(0f, count / colours.Length)];
                e.startLifetime = new FloatRange(1.4f, 2.2f);
                // Speed and size are upper limits: confetti flies at 5.4 to 9 and measures 0.154
                // to 0.22.
                e.startSpeed = new FloatRange(speed * 0.6f, speed);
                e.startSize = new FloatRange(size * 0.7f, size);
                e.rotationSpeed = new FloatRange(-360f, 360f);
                e.startColor = Color.FromHex(a);
                e.startColor2 = Color.FromHex(b);
                e.randomBetweenColors = true;
                e.shape = ParticleShape.Cone;
                e.coneAngle = 35f;
                e.gravityModifier = 1.2f;
                e.drag = 1.5f;
                e.look = look;
                // Particles already thrown stay on their own course if the effect's object moves.
                e.simulationSpace = SimulationSpace.World;
                e.colorOverLifetime = ColorGradient.FadeOut();
            });
        }
        // Must outlast the particles: the longest lives 2.2 seconds after a 0.1 second emission,
        // so 3 leaves a margin. Raise it along with startLifetime.
        root.AddComponent<SelfDestruct>(s => s.seconds = 3f);
        return root;
    }

    /// <summary>
    /// The look picks between two effects: Ring is a single motionless particle that grows by the
    /// size curve, any other look is 24 smaller particles moving out at 2.5 from a circle of radius
    /// 0.3.
    /// </summary>
    private static GameObject RingTemplate(World world, string name, ParticleLook look, string colour)
    {
        var root = GameObject.CreateTemplate(world, name);
        root.AddComponent<ParticleEmitter>(e =>
        {
            e.loop = false;
            e.duration = 0.1f;
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, look == ParticleLook.Ring ? 1 : 24)];
            e.startLifetime = 0.6f;
            e.startSpeed = look == ParticleLook.Ring ? 0f : 2.5f;
            e.startSize = look == ParticleLook.Ring ? 1f : 0.5f;
            e.sizeOverLifetime = ParticleCurve.Linear(0.3f, 1.2f);
            e.startColor = Color.FromHex(colour);
            e.shape = ParticleShape.Circle;
            e.radius = 0.3f;
            e.look = look;
            e.colorOverLifetime = ColorGradient.FadeOut(0.3f);
        });
        // Follows the particles rather than a fixed time, because SpawnRing gives its copy a
        // lifetime of its own.
        root.AddComponent<SelfDestruct>(s => s.whenParticlesDone = true);
        return root;
    }

    /// <summary>
    /// The label has no text yet; SpawnFloatingText fills each copy through FloatingText.Show.
    /// </summary>
    private static GameObject FloatingTextTemplate(World world)
    {
        var root = GameObject.CreateTemplate(world, "FloatingText");
        root.AddComponent<WorldLabel>(l =>
        {
            l.size = 2f;
            l.outlineWidth = 0.12f;
        });
        root.AddComponent<FloatingText>();
        return root;
    }

    private static GameObject EmojiTemplate(World world, string name, string face)
    {
        // The renderers below refer to models by name, so the emoji models are registered first.
        EmojiModels.Register(world);
        var root = GameObject.CreateTemplate(world, name);
        var bubble = new GameObject(world, "Bubble", root.transform);
        bubble.AddComponent<FaceCamera>();
        bubble.AddComponent<ModelRenderer>(r => { r.model = EmojiModels.Bubble; r.castShadows = false; });
        var image = new GameObject(world, "Image", bubble.transform);
        // The face is a child of the bubble, so it turns to the camera with it, and the small z
        // offset keeps the two from lying in one plane.
        image.transform.localPosition = new Vector3(0f, 0f, 0.12f);
        var renderer = image.AddComponent<ModelRenderer>(r => { r.model = face; r.castShadows = false; });
        root.AddComponent<Emoji>(e => { e.emojiImage = renderer; e.canvas = bubble.transform; });
        return root;
    }
}
