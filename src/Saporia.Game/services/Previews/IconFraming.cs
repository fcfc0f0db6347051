using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services.Previews;

/// <summary>Places an icon camera so a model's box just fills the picture, seen from the game camera's side.</summary>
public static class IconFraming
{
    /// <summary>Looking down and turned like the restaurant camera, so an icon shows the item as the player sees it.</summary>
    public static readonly Vector3 ViewEuler = new(32f, 30f, 0f);
    public const float FieldOfView = 26f;
    /// <summary>Share of the picture the model may fill; the rest is room for the outline.</summary>
    public const float Fill = 0.84f;

    public static void Place(Camera camera, Bounds box)
    {
        var t = camera.transform;
        t.eulerAngles = ViewEuler;
        var forward = t.forward;
        var right = t.right;
        var up = t.up;
        var tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad) * Fill;
        var distance = 0.5f;
        var e = box.extents;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z);
            var depth = Vector3.Dot(corner, forward);
            distance = MathF.Max(distance, MathF.Abs(Vector3.Dot(corner, right)) / tan - depth);
            distance = MathF.Max(distance, MathF.Abs(Vector3.Dot(corner, up)) / tan - depth);
        }
        t.position = box.center - forward * distance;
        camera.fieldOfView = FieldOfView;
        camera.nearClipPlane = MathF.Max(0.01f, distance - e.Length() - 0.1f);
        // A short reach keeps the neighbouring rigs of the row out of the picture.
        camera.farClipPlane = distance + e.Length() + 0.5f;
    }
}
