using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;

namespace Saporia.Game.Scenes;

/// <summary>Pieces the map and the town scenes share: the sun, and an orthographic camera looking down on a root that follows or pans.</summary>
public static class SceneParts
{
    public const float OverviewPitch = 50f;
    /// <summary>Far enough that nothing of the scene comes between the camera and the ground.</summary>
    public const float OverviewDistance = 60f;

    /// <summary>The warm sun from the upper front left.</summary>
    public static void Sun(World world)
    {
        var sun = new GameObject(world, "Sun");
        sun.transform.eulerAngles = DirectionalLight.DefaultEuler;
        sun.AddComponent<DirectionalLight>();
    }

    /// <summary>A camera under <paramref name="root"/>, turned like the joystick and looking down at the root's position.</summary>
    public static Camera OverviewCamera(World world, Transform root, float orthographicSize)
    {
        var pivot = new GameObject(world, "CameraPivot", root);
        pivot.transform.localEulerAngles = new Vector3(0f, MobileInput.CameraTurnDegrees, 0f);
        var camObject = new GameObject(world, "Main Camera", pivot.transform) { tag = Camera.MainTag };
        var pitch = OverviewPitch * MathUtil.Deg2Rad;
        camObject.transform.localPosition = new Vector3(0f, OverviewDistance * MathF.Sin(pitch), -OverviewDistance * MathF.Cos(pitch));
        camObject.transform.localEulerAngles = new Vector3(OverviewPitch, 0f, 0f);
        return camObject.AddComponent<Camera>(c => { c.orthographic = true; c.orthographicSize = orthographicSize; c.farClipPlane = 300f; });
    }
}
