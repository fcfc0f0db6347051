using Saporia.Engine.Core;
using Saporia.Game.Models;

namespace Saporia.Game.Services;

/// <summary>The guide arrow that rides with the camera's view centre; the hints turn it toward what the player should go to when that is off screen.</summary>
public sealed class CameraArrow : GuideArrowBase<CameraArrow>
{
    public const float Height = 0.15f;

    /// <summary>Builds the arrow under <paramref name="parent"/> (the camera root).</summary>
    public static CameraArrow Build(World world, Transform parent) =>
        GuideArrow.Build(world, parent, "CameraArrow", GuideArrowModels.CameraArrow, Height).AddComponent<CameraArrow>();
}
