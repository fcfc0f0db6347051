using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Models;

namespace Saporia.Game.Services;

/// <summary>
/// The guide arrow that rides with the camera's view centre; the hints show it and turn it toward what the player
/// should go to when that is off screen. Hidden from its first frame until a hint needs it.
/// </summary>
public sealed class CameraArrow : SceneSingleton<CameraArrow>
{
    public const float Height = 0.15f;

    protected override void Start() => gameObject.SetActive(false);

    /// <summary>Builds the arrow under <paramref name="parent"/> (the camera root).</summary>
    public static CameraArrow Build(World world, Transform parent) =>
        GuideArrow.Build(world, parent, "CameraArrow", GuideArrowModels.CameraArrow, Height).AddComponent<CameraArrow>();
}
