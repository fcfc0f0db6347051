using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Services.Previews;

/// <summary>Framing hints a template carries for its live picture: where the camera stands, and the copy's size and turn.</summary>
public sealed class UI3DRendererCamPositioning : Component
{
    public Vector3 cameraLocalOffset;
    /// <summary>The camera's local Euler angles in degrees.</summary>
    public Vector3 cameraLocalRotation;
    public bool useScale;
    public Vector3 goScale = Vector3.One;
    public bool useRot;
    /// <summary>The copy's world Euler angles in degrees.</summary>
    public Vector3 goRot;
}
