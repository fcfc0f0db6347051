/*
 * Eases the map camera's orthographic size between the island's 22 and the boat's 16. SetIsland
 * and SetBoat act only when onBoat changes, then pass the size to Zoom, which jumps or tweens.
 */
using Saporia.Engine.Rendering;
using Saporia.Engine.Tweening;
using Saporia.Game.Core;

namespace Saporia.Game.Progression.Map;

/// <summary>The map's orthographic camera: wide over the island, closer while the character is on the boat.</summary>
public sealed class MapCam : SceneSingleton<MapCam>
{
    public const float IslandSize = 22f;
    public const float BoatSize = 16f;
    public const float ZoomTime = 1f;

    public Camera? cam;
    /// <summary>
    /// Starts true, so a first SetBoat does nothing and the camera keeps the size it was set up
    /// with.
    /// </summary>
    public bool onBoat = true;

    protected override void OnSingletonAwake() => cam ??= GetComponent<Camera>();

    public void SetIsland(bool tween)
    {
        if (!onBoat) return;
        onBoat = false;
        Zoom(IslandSize, tween);
    }

    public void SetBoat(bool tween)
    {
        if (onBoat) return;
        onBoat = true;
        Zoom(BoatSize, tween);
    }

    private void Zoom(float size, bool tween)
    {
        if (cam == null) return;
        var camera = cam;
        // A zoom still running would go on writing the size over the new one, even after a jump.
        World.Tweens.Kill(camera);
        if (!tween) camera.orthographicSize = size;
        else World.Tweens.To(() => camera.orthographicSize, v => camera.orthographicSize = v, size, ZoomTime).SetTarget(camera).SetEase(Ease.InOutSine);
    }
}
