using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.Cheats;

/// <summary>Frames a second, averaged over half a second of real time, in the corner of the screen.</summary>
public sealed class FrameRateCounter : Component
{
    public const float Window = 0.5f;
    public Text? label;

    private int frames;
    private float elapsed;

    /// <summary>The last average shown.</summary>
    public float FramesPerSecond { get; private set; }

    protected override void Update()
    {
        frames++;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed < Window) return;
        FramesPerSecond = frames / elapsed;
        frames = 0;
        elapsed = 0f;
        if (label != null) label.text = FramesPerSecond.ToString("0", CultureInfo.InvariantCulture) + " FPS";
    }
}
