using static Saporia.Audio.Synth;

namespace Saporia.Audio;

/// <summary>
/// The background tune: eight bars at 120 beats a minute over C, G, Am, F twice, an oom-pah bass and chord
/// and a plucked melody. Note tails wrap round to the start so the loop has no seam.
/// </summary>
internal static class TuneComposer
{
    private const float Beat = 0.5f;

    private static readonly int[][] chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];

    // Eighth notes, −1 a rest.
    private static readonly int[] melody =
    [
        76, 79, 84, 79, 76, 74, 72, 74,
        74, 79, 83, 79, 74, 71, 67, 71,
        72, 76, 81, 76, 72, 69, 76, -1,
        72, 77, 81, 77, 72, 69, 65, 67,
        76, -1, 76, 79, 84, -1, 79, 76,
        74, -1, 74, 79, 83, -1, 79, 74,
        72, 76, 81, 84, 83, 81, 79, 76,
        77, 76, 74, 72, 74, -1, 72, -1,
    ];

    public static short[] Render()
    {
        var bars = melody.Length / 8;
        var song = Silence(bars * 4 * Beat);
        for (var bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar % chords.Length];
            var barStart = bar * 4 * Beat;
            for (var beat = 0; beat < 4; beat++)
            {
                var at = barStart + beat * Beat;
                if (beat % 2 == 0)
                    AddTone(song, at, 0.45f, Midi(chord[0] - 24), Midi(chord[0] - 24), 0.55f, 5f, bell: 0.4f, wrap: true);
                else
                    foreach (var note in chord) AddTone(song, at, 0.3f, Midi(note), Midi(note), 0.14f, 7f, bell: 0.5f, wrap: true);
            }
            for (var i = 0; i < 8; i++)
            {
                var note = melody[bar * 8 + i];
                if (note < 0) continue;
                AddTone(song, barStart + i * Beat / 2f, 0.4f, Midi(note), Midi(note), 0.32f, 6f, bell: 0.35f, wrap: true);
            }
        }
        return ToPcm(song, 0.55f);
    }
}
