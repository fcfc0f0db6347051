/*
 * Each effect is drawn into a silent float buffer with Synth's tones or noise, then scaled by
 * ToPcm to its own peak. Build runs every generator once and returns the samples by sound name for
 * RaylibAudioBackend to load.
 */
using Saporia.Engine.Audio;
using Saporia.Game.Services;
using static Saporia.Audio.Synth;

namespace Saporia.Audio;

/// <summary>The game's sound effects, made in code: bright, short and soft-edged so quick series of them stay pleasant.</summary>
internal static class SoundBank
{
    /// <summary>
    /// The second ToPcm argument sets how loud an effect is beside the others, since scaling to a
    /// peak cancels the overall level used inside a generator.
    /// </summary>
    public static Dictionary<string, short[]> Build() => new()
    {
        [SoundNames.Click] = ToPcm(Click(), 0.5f),
        [SoundNames.Pickup] = ToPcm(Pop(), 0.6f),
        [SoundNames.Drop] = ToPcm(Fall(), 0.6f),
        [SoundNames.CollectCoin] = ToPcm(Chime(987.77f, 1318.51f, 0.32f), 0.6f),
        [SoundNames.SpendCoin] = ToPcm(Chime(1318.51f, 1567.98f, 0.14f), 0.45f),
        [SoundNames.Whoosh] = ToPcm(Whoosh(), 0.5f),
        [SoundNames.Success] = ToPcm(Jingle(), 0.7f),
    };

    private static float[] Click()
    {
        var s = Silence(0.03f);
        AddTone(s, 0f, 0.03f, 2200f, 1600f, 1f, 160f);
        return s;
    }

    // Rising: something hops onto the stack.
    private static float[] Pop()
    {
        var s = Silence(0.1f);
        AddTone(s, 0f, 0.1f, 480f, 1150f, 1f, 35f, bell: 0.3f);
        return s;
    }

    // Falling: something leaves the stack.
    private static float[] Fall()
    {
        var s = Silence(0.22f);
        AddTone(s, 0f, 0.22f, 950f, 260f, 1f, 12f, bell: 0.2f);
        return s;
    }

    /// <summary>
    /// The second note starts at 0.07 s, while the first still sounds until 0.09 s. Its decay works
    /// out as 2.7 / ring, so it fades to about 7% by its end whatever the ring; a ring of 0.32
    /// gives about 8.4 per second.
    /// </summary>
    private static float[] Chime(float first, float second, float ring)
    {
        var s = Silence(0.07f + ring);
        AddTone(s, 0f, 0.09f, first, first, 0.7f, 25f, bell: 0.8f);
        AddTone(s, 0.07f, ring, second, second, 1f, 9f / ring * 0.3f, bell: 0.8f);
        return s;
    }

    private static float[] Whoosh()
    {
        var s = Silence(0.35f);
        // The cutoff climbs from 300 Hz to 2900 Hz halfway through and falls back.
        AddNoise(s, 0.35f, 1f, u => 300f + 2600f * MathF.Sin(MathF.PI * u));
        return s;
    }

    private static float[] Jingle()
    {
        int[] notes = [72, 76, 79, 84];
        var s = Silence(0.9f);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            AddTone(s, i * 0.09f, last ? 0.6f : 0.16f, Midi(notes[i]), Midi(notes[i]), last ? 1f : 0.8f, last ? 4f : 14f, bell: 0.6f);
        }
        // Two more notes join the last one at 3 × 0.09 = 0.27 s to make a chord; it ends at 0.87
        // s, inside the 0.9 s buffer.
        AddTone(s, 0.27f, 0.6f, Midi(79), Midi(79), 0.45f, 4f, bell: 0.3f);
        AddTone(s, 0.27f, 0.6f, Midi(76), Midi(76), 0.4f, 4f, bell: 0.3f);
        return s;
    }
}
