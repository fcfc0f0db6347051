namespace Saporia.Engine.Rendering;

/// <summary>What a camera paints before the scene.</summary>
public enum CameraClear
{
    /// <summary>A vertical gradient from <see cref="Camera.skyTop"/> to <see cref="Camera.skyBottom"/>.</summary>
    SkyGradient,
    /// <summary>Flat <see cref="Camera.backgroundColor"/> (transparent for previews).</summary>
    SolidColor,
    /// <summary>Only the depth, so the camera draws over what is already there.</summary>
    DepthOnly,
}
