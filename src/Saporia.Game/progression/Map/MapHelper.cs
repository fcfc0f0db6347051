using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;

namespace Saporia.Game.Progression.Map;

/// <summary>Points the way on the map: a marker bobs over the current restaurant (or the dock), and an arrow at the character's feet turns to it while it is off screen.</summary>
public sealed class MapHelper : Component
{
    public const float MarkerHeight = 6f;
    /// <summary>The target counts as on screen while it lies this far inside the view's edges.</summary>
    public const float ScreenMargin = 0.1f;

    public IslandManager? islandManager;
    public GameObject? camArrow;
    public GameObject? markerArrow;
    public Transform? nextWorldPlayerSpawn;
    public Vector3 lookPos;

    protected override void Update()
    {
        var target = islandManager?.currIsland?.GetCurrRestaurant()?.transform ?? nextWorldPlayerSpawn;
        if (target == null) return;
        var bob = 0.3f * MathF.Sin(Time.time * 3f);
        lookPos = target.position + new Vector3(0f, MarkerHeight, 0f);
        if (markerArrow != null)
        {
            markerArrow.SetActive(true);
            markerArrow.transform.position = lookPos + new Vector3(0f, bob, 0f);
        }
        PointArrow();
    }

    private void PointArrow()
    {
        if (camArrow == null || Camera.Main(World) is not { } cam) return;
        var view = cam.WorldToViewportPoint(lookPos + new Vector3(0f, 2f, 0f));
        var inside = view.Z > 0f && view.X is >= ScreenMargin and <= 1f - ScreenMargin && view.Y is >= ScreenMargin and <= 1f - ScreenMargin;
        camArrow.SetActive(!inside);
        if (inside) return;
        if (MainPlayer.Instance is { } player) camArrow.transform.position = player.transform.position + new Vector3(0f, 0.05f, 0f);
        var own = camArrow.transform.position;
        var flat = new Vector3(lookPos.X, own.Y, lookPos.Z);
        if (Vector3.DistanceSquared(flat, own) > 1e-4f) camArrow.transform.LookAt(flat);
    }
}
