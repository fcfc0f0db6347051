namespace Saporia.Audio;

/// <summary>Small building blocks for sounds made in code: tones with sweeps and bell partials, noise, envelopes, mixing.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    public static float[] Silence(float seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>Adds a tone sweeping from <paramref name="fromHz"/> to <paramref name="toHz"/>, decaying at <paramref name="decay"/> per second; samples past the end wrap round (for loops).</summary>
    public static void AddTone(float[] into, float start, float seconds, float fromHz, float toHz, float level, float decay, float bell = 0f, bool wrap = false)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(seconds * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var hz = fromHz + (toHz - fromHz) * (t / seconds);
            phase += hz / SampleRate;
            var attack = MathF.Min(1f, t / 0.004f);
            var release = MathF.Min(1f, (seconds - t) / 0.01f);
            var env = attack * release * MathF.Exp(-decay * t);
            var p = (float)(phase * Math.Tau);
            var sample = MathF.Sin(p) + bell * 0.5f * MathF.Sin(2f * p) + bell * 0.25f * MathF.Sin(3.01f * p);
            var index = first + i;
            if (wrap) index %= into.Length;
            else if (index >= into.Length) break;
            into[index] += sample * env * level;
        }
    }

    /// <summary>Adds noise through a low-pass filter whose cutoff follows <paramref name="cutoff"/>(0..1 of the length), shaped by a half-sine swell.</summary>
    public static void AddNoise(float[] into, float seconds, float level, Func<float, float> cutoff)
    {
        var count = Math.Min((int)(seconds * SampleRate), into.Length);
        var state = 0x2545F491u;
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            var u = i / (float)count;
            var k = Math.Clamp(cutoff(u) * MathF.Tau / SampleRate, 0f, 1f);
            low += (white - low) * k;
            into[i] += low * level * MathF.Sin(MathF.PI * u);
        }
    }

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>To 16-bit samples with the loudest point at <paramref name="peak"/> of full scale.</summary>
    public static short[] ToPcm(float[] samples, float peak = 0.8f)
    {
        var max = 1e-6f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        var gain = peak / max * short.MaxValue;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Clamp(samples[i] * gain, short.MinValue, short.MaxValue);
        return pcm;
    }
}
