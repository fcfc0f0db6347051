using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>The lightning marker over the character while a speed-up boost runs; it keeps its face to the camera.</summary>
public sealed class SpeedUpIndicator : Component
{
    /// <summary>Below this the character is not sped up (the multiplier rests at exactly 1).</summary>
    private const float SpedUpAbove = 1.01f;

    public GameObject? visual;

    protected override void Start()
    {
        visual?.SetActive(false);
        if (!ABTestManager.TestingSpeedUpBooster) enabled = false;
    }

    protected override void LateUpdate()
    {
        if (visual == null) return;
        var shown = MainPlayer.Instance is { speedUpMultiplier: > SpedUpAbove };
        if (shown != visual.activeSelf) visual.SetActive(shown);
        if (shown && Camera.Main(World) is { } cam) visual.transform.LookAt(cam.transform.position);
    }
}
