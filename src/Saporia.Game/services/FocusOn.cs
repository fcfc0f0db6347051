using System.Collections;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services;

/// <summary>
/// Points the town camera at a building and zooms in (<see cref="FocusOnTarget"/>), then back to what it followed
/// and the size it had (<see cref="Unfocus"/>). The zoom is linear and always ends exactly on its end size.
/// </summary>
public sealed class FocusOn : Component
{
    public SmoothFollower? smoothPosition;
    public Transform? startTarget;
    public float startOrthoSize;
    public float zoomEndOrthoSize;
    public float zoomDuration;
    public float focusDuration = 0.6f;
    public float focusOrthoSize = 6f;

    private bool remembered;
    private Routine? zooming;

    protected override void Awake() => smoothPosition ??= GetComponent<SmoothFollower>();

    protected override void Start() => Remember();

    /// <summary>What the camera followed and its size before any focus: taken once, on the first frame or the first focus.</summary>
    private void Remember()
    {
        if (remembered) return;
        remembered = true;
        startTarget = smoothPosition?.target;
        startOrthoSize = Camera.Main(World)?.orthographicSize ?? startOrthoSize;
    }

    public void FocusOnTarget(Transform target)
    {
        Remember();
        if (smoothPosition != null) smoothPosition.target = target;
        ZoomOrtho(focusOrthoSize, focusDuration);
    }

    public void Unfocus()
    {
        Remember();
        if (smoothPosition != null) smoothPosition.target = startTarget;
        ZoomOrtho(startOrthoSize, focusDuration);
    }

    public void ZoomOrtho(float orthoSize, float duration)
    {
        StopCoroutine(zooming);
        zoomEndOrthoSize = orthoSize;
        zoomDuration = duration;
        zooming = StartCoroutine(ZoomRoutine(orthoSize, duration));
    }

    private IEnumerator ZoomRoutine(float end, float duration)
    {
        var cam = Camera.Main(World);
        if (cam == null) yield break;
        var start = cam.orthographicSize;
        var startTime = Time.time;
        while (Time.time - startTime < duration)
        {
            cam.orthographicSize = start + (Time.time - startTime) / duration * (end - start);
            yield return null;
        }
        cam.orthographicSize = end;
        zooming = null;
    }
}
