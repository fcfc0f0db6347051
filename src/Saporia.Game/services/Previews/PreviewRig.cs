using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services.Previews;

/// <summary>
/// The camera rig previews use when the scene sets none: a narrow camera three units in front of the copy,
/// a transparent background, and a short reach so neighbouring rigs never show in the picture.
/// </summary>
public static class PreviewRig
{
    public const string AssetPath = "Previews/CameraRig";
    /// <summary>Rigs stand this far apart along their row.</summary>
    public const float Spacing = 20f;
    /// <summary>The first rig of a row stands this far along the negative x axis.</summary>
    public const float RowStart = 100f;

    /// <summary>The place of rig number <paramref name="index"/> of a row: a line along negative x, far from the play area.</summary>
    public static Vector3 Position(int index, float rowZ = 0f) => new(-Spacing * index - RowStart, 0f, rowZ);

    /// <summary>The shared rig template, built on first use.</summary>
    public static GameObject Template(World world)
    {
        if (!world.Assets.Exists(AssetPath)) world.Assets.Register(AssetPath, Build);
        return world.Assets.Load(AssetPath)!;
    }

    private static GameObject Build(World world)
    {
        var root = GameObject.CreateTemplate(world, "UI3DRendererCam");
        var camObject = new GameObject(world, "Camera", root.transform);
        camObject.transform.localPosition = new Vector3(0f, 0.45f, -3f);
        camObject.transform.localEulerAngles = new Vector3(10f, 0f, 0f);
        var camera = camObject.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 30f;
            c.nearClipPlane = 0.1f;
            c.farClipPlane = 12f;
            c.clearFlags = CameraClear.SolidColor;
            c.backgroundColor = Color.clear;
        });
        root.AddComponent<UI3DRendererCam>(r => r.rendererCamera = camera);
        return root;
    }
}
