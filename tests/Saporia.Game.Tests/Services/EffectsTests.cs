/*
 * Checks that texts, confetti, feeling bubbles and pad streamers go back to a pool when they end
 * and look fresh when used again. The tests share one pattern: spawn an effect, run the world past
 * its end, spawn once more and compare object identity, then check that position, scale and
 * particles belong to the new call and not the old one. Effects makes the manager the spawning
 * relies on, so it has to run first.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;
using Saporia.Engine.UI;
using Saporia.Game.Economy;
using Saporia.Game.Services;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Services;

public class EffectsTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The one step lets the new manager start up before a test spawns through it.
    /// </summary>
    private static EffectsManager Effects(World world)
    {
        var effects = new GameObject(world, "EffectsManager").AddComponent<EffectsManager>();
        world.Step(Frame);
        return effects;
    }

    /// <summary>
    /// Texts waiting in the pool are inactive and not found, so this lists those on show.
    /// </summary>
    private static List<FloatingText> Shown(World world) => world.FindObjectsOfType<FloatingText>();

    [Fact]
    public void A_floating_text_that_has_risen_goes_back_and_the_next_one_is_that_copy_shown_afresh()
    {
        using var world = TestGame.Create();
        var effects = Effects(world);
        var first = effects.SpawnFloatingText(Vector3.Zero, 2f, 1f, Vector3.One, "+5", Color.white)!;
        var second = effects.SpawnFloatingText(Vector3.Zero, 2f, 1f, Vector3.One, "+6", Color.white)!;
        // A later text sorts above an earlier one, so overlapping texts show the newest in front.
        Assert.True(second.GetComponent<FloatingText>()!.sortingOrder > first.GetComponent<FloatingText>()!.sortingOrder);

        world.RunSeconds(1.2f);
        Assert.Empty(Shown(world));
        Assert.Equal(2, effects.Pool.Waiting);

        var at = new Vector3(3f, 1f, 2f);
        var again = effects.SpawnFloatingText(at, 2f, 1f, Vector3.One, "+7", Color.white)!;
        // Both copies are waiting, and either may be handed out.
        Assert.True(again == first || again == second);
        Assert.Equal("+7", again.GetComponent<WorldLabel>()!.text);
        Assert.Equal(at, again.transform.position);
        // The copy had grown during its first use. It must start again from zero scale and be past
        // half size 0.5 s later, when it has also risen by about 1.
        Assert.Equal(Vector3.Zero, again.transform.localScale);
        world.RunSeconds(0.5f);
        Assert.InRange(again.transform.position.Y, at.Y + 0.8f, at.Y + 1.2f);
        Assert.True(again.transform.localScale.X > 0.5f);
    }

    /// <summary>
    /// The word gets no suffix at combo 1. The colour index is the combo less one, so 3 gives " X3"
    /// and colour 2.
    /// </summary>
    [Theory]
    [InlineData(1, "", 0)]
    [InlineData(3, " X3", 2)]
    public void A_tip_shows_the_amount_and_the_word_with_its_combo_in_the_combo_colour(int combo, string suffix, int colour)
    {
        using var world = TestGame.Create();
        var effects = Effects(world);
        effects.SpawnTip(Vector3.Zero, 3f, 2f, new Vector3(0.4f), 12, combo, bigTip: true);
        // The second tip comes while the first is still shown, so neither may reuse the other's
        // texts: two amounts and two words are expected.
        effects.SpawnTip(Vector3.Zero, 3f, 2f, new Vector3(0.4f), 12, combo, bigTip: true);
        var labels = Shown(world).Select(t => t.text!).ToList();

        Assert.Equal(2, labels.Count(l => l.text == "+12" && l.color == effects.tipColor));
        var word = Game.Services.Localization.Localization.GetTranslation("tip") + suffix;
        Assert.Equal(2, labels.Count(l => l.text == word && l.color == effects.comboColors[colour]));
    }

    [Fact]
    public void Confetti_and_feeling_bubbles_play_again_from_the_pool_once_the_last_ones_are_over()
    {
        using var world = TestGame.Create();
        var effects = Effects(world);
        var confetti = effects.SpawnConfetti(Vector3.Zero, 1.2f)!;
        var bubble = effects.SpawnEmojiLove(new Vector3(0f, 2f, 0f), 2f)!;
        world.RunSeconds(3.5f);
        Assert.False(confetti.activeSelf);
        Assert.False(bubble.activeSelf);

        var at = new Vector3(5f, 0f, 5f);
        Assert.Same(confetti, effects.SpawnConfetti(at, 2f));
        Assert.Equal(new Vector3(2f), confetti.transform.localScale);
        Assert.Same(bubble, effects.SpawnEmojiLove(at, 2f));
        world.Step(Frame);
        // After one step the emitters must hold particles again, which shows that the reused
        // effect was restarted and not just made visible.
        Assert.All(confetti.GetComponentsInChildren<ParticleEmitter>(), e => Assert.True(e.particleCount > 0));
        world.RunSeconds(1f);
        Assert.InRange(bubble.transform.position.Y, at.Y + 1f, at.Y + 2f);
        Assert.True(bubble.activeSelf);
    }

    [Fact]
    public void Pad_streamers_ride_their_carrier_and_come_back_from_the_pool_for_the_next_pad()
    {
        using var world = TestGame.Create();
        Effects(world);
        var island = new GameObject(world, "Island").transform;
        var first = PadEffects.SpawnStreamers(world, new Vector3(0f, 2f, 0f), new Vector3(1.2f), carrier: island);
        // The streamers were placed at height 2 with the island at the origin, so moving it by 4
        // along X must take them to (4, 2, 0).
        island.position = new Vector3(4f, 0f, 0f);
        Assert.Equal(new Vector3(4f, 2f, 0f), first.transform.position);
        world.RunSeconds(4f);
        Assert.False(first.gameObject.activeSelf);

        var second = PadEffects.SpawnStreamers(world, new Vector3(1f, 0f, 1f), Vector3.One);
        Assert.Same(first, second);
        Assert.Equal(PadEffects.Name, second.name);
        // This time no carrier is given. The reused object must have let go of the island and
        // simulate in world space, or it would still follow the earlier carrier.
        Assert.Null(second.transform.parent);
        Assert.Equal(SimulationSpace.World, second.simulationSpace);
        world.Step(Frame);
        Assert.True(second.particleCount > 0);
    }
}
