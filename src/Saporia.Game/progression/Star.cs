/*
 * Carries a spawned star from the world to the stars bar and counts it on arrival. Start schedules
 * Collect, which hangs the star on the camera and tweens it to a point in front of the bar's spot;
 * Land then reports to the StarManager and destroys the star.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Progression;

/// <summary>A star released by a paying customer: after a moment it flies up into the stars bar and counts there.</summary>
public class Star : Component
{
    public const float FlightTime = 1.4f;
    private const float MaxStartDelay = 0.3f;

    public Vector3 startScale;
    public bool collected;

    protected override void Start()
    {
        startScale = transform.localScale;
        // The random wait spreads out stars that spawn together.
        Invoke(Collect, Random.Range(0f, MaxStartDelay));
    }

    public void Collect()
    {
        if (collected) return;
        collected = true;
        var manager = StarManager.Instance;
        var cam = Camera.Main(World);
        // Without a camera there is no flight, but the star still counts at once.
        if (cam == null)
        {
            Land(manager);
            return;
        }
        // As the camera's child, with the goal in camera space, the star stays on course while the
        // camera moves.
        transform.SetParent(cam.transform, worldPositionStays: true);
        var goal = cam.transform.InverseTransformPoint(ScreenTarget(cam, manager));
        transform.LocalMoveTo(goal, FlightTime).SetEase(Ease.InCubic).OnComplete(() => Land(manager));
        // The growth lasts 0.4 + 1 = 1.4 seconds, the same as FlightTime.
        var grow = World.Tweens.Sequence();
        grow.Append(transform.ScaleTo(startScale * 2f, 0.4f).SetEase(Ease.InExpo));
        grow.Append(transform.ScaleTo(startScale * 1.2f, 1f));
    }

    /// <summary>One unit in front of the camera, on the ray through the bar's star spot.</summary>
    private Vector3 ScreenTarget(Camera cam, StarManager? manager)
    {
        var spot = manager?.starMoveTo;
        var canvas = spot?.canvas;
        var screen = spot != null && canvas != null
            ? World.Ui.CanvasToScreen(canvas, spot.position)
            : new Vector2(cam.pixelWidth * 0.5f, cam.pixelHeight * 0.1f);
        var ray = cam.ScreenPointToRay(screen);
        return ray.origin + ray.direction * 1f;
    }

    private void Land(StarManager? manager)
    {
        // A star destroyed before its flight ends is not counted.
        if (!IsAlive) return;
        manager?.AddStarToProgress();
        World.Destroy(gameObject);
    }
}
