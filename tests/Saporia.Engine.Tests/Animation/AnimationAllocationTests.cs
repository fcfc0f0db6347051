/*
 * Counts the bytes the current thread allocates while animators and particle emitters are stepped,
 * and requires none. One-time work such as static set-up or growing buffers can allocate, so both
 * tests run the same paths before they measure. The first warms up and measures the same twenty
 * characters; the second warms up on one character and measures a new one, so its own first frames
 * count.
 */
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;

namespace Saporia.Engine.Tests.Animation;

public class AnimationAllocationTests
{
    [Fact]
    public void Walking_characters_and_running_effects_step_without_allocating()
    {
        using var world = new World();
        var controller = HumanoidController.Create();
        var animators = new List<Animator>();
        for (var i = 0; i < 20; i++)
        {
            var character = new GameObject(world, "Customer" + i);
            HumanoidRig.Build(character.transform);
            animators.Add(character.AddComponent<Animator>(a => a.controller = controller));
            new GameObject(world, "Sparkle", character.transform).AddComponent<ParticleEmitter>(e =>
            {
                e.rateOverTime = 40f;
                e.bursts = [new ParticleBurst(0f, 10)];
                e.duration = 0.5f;
                e.gravityModifier = 0.5f;
                e.colorOverLifetime = ColorGradient.FadeOut();
                e.sizeOverLifetime = ParticleCurve.PopInOut;
                // Even characters emit in world space and odd ones in local space, so both paths
                // are measured.
                e.simulationSpace = i % 2 == 0 ? SimulationSpace.World : SimulationSpace.Local;
            });
        }
        // The hashes are taken once, before the loop, so that the loop addresses parameters by
        // number and not by string.
        var stateId = Animator.StringToHash(HumanoidController.State);
        var holdId = Animator.StringToHash(HumanoidController.Hold);

        // The first round goes through every state once before anything is counted.
        var before = 0L;
        for (var frame = 0; frame < 600; frame++)
        {
            // Seven states of 40 frames make a round of 280, so by frame 300 each state value has
            // been set. The second 300 frames are then measured.
            if (frame == 300) before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var animator in animators)
            {
                animator.SetInteger(stateId, frame / 40 % 7);
                // The trigger is set again every 45 frames while the layer weight climbs from 0 to
                // 0.99 every 100, so the two overlap in changing ways.
                if (frame % 45 == 0) animator.SetTrigger(holdId);
                animator.SetLayerWeight(HumanoidController.ActionLayer, frame % 100 / 100f);
            }
            world.Step(1f / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_new_character_and_its_first_effect_cost_nothing_after_they_are_made()
    {
        using var world = new World();
        var controller = HumanoidController.Create();
        var stateId = Animator.StringToHash(HumanoidController.State);
        // The first character runs its code paths once; the second one is measured from its first frame.
        for (var round = 0; round < 2; round++)
        {
            var character = new GameObject(world, "Customer" + round);
            HumanoidRig.Build(character.transform);
            var animator = character.AddComponent<Animator>(a => a.controller = controller);
            var crumbs = new GameObject(world, "Crumbs", character.transform).AddComponent<ParticleEmitter>(e =>
            {
                e.playOnAwake = false;
                e.rateOverTime = 30f;
                e.startLifetime = new FloatRange(0.5f, 1.5f);
            });
            world.Step(1f / 60f);

            // Read after the first step, so building and waking the character is left out, but the
            // first state change and the first Play are counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            animator.SetInteger(stateId, 1);
            crumbs.Play();
            for (var frame = 0; frame < 120; frame++) world.Step(1f / 60f);
            if (round == 1) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // Guards against passing because nothing ran: 30 particles a second living about a
            // second leave some 30 alive after 120 frames.
            Assert.True(crumbs.particleCount > 16);
        }
    }
}
