using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Services.Previews;

/// <summary>The root of a preview camera rig: puts a copy of an object in front of its camera and points the camera at a picture.</summary>
public sealed class UI3DRendererCam : Component
{
    /// <summary>Where the copy stands in the rig, a little below the camera's line of sight.</summary>
    public static readonly Vector3 SpawnPosition = new(0f, -0.25f, 0f);
    /// <summary>Turned half round so the object's front faces the camera.</summary>
    public static readonly Vector3 SpawnEuler = new(0f, 180f, 0f);

    public Camera? rendererCamera;

    public GameObject Setup(GameObject goToSpawn, OffscreenTarget tex, Vector3? spawnOffset = null)
    {
        var copy = World.Instantiate(goToSpawn, transform);
        copy.transform.localPosition = SpawnPosition;
        copy.transform.eulerAngles = SpawnEuler;
        copy.SetActive(true);
        if (spawnOffset is { } offset) copy.transform.localPosition += offset;
        if (rendererCamera != null) rendererCamera.targetTexture = tex;
        var positioning = goToSpawn.GetComponent<UI3DRendererCamPositioning>();
        if (positioning == null) return copy;
        if (rendererCamera != null)
        {
            rendererCamera.transform.localPosition = positioning.cameraLocalOffset;
            rendererCamera.transform.localEulerAngles = positioning.cameraLocalRotation;
        }
        if (positioning.useScale) copy.transform.localScale = positioning.goScale;
        if (positioning.useRot) copy.transform.eulerAngles = positioning.goRot;
        return copy;
    }
}
