using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Models;

namespace Saporia.Game.Services;

/// <summary>
/// The guide arrow at the character's feet (the onboarding cohort's): the hints show it and turn it toward the next
/// thing to do. Hidden from its first frame until a hint needs it.
/// </summary>
public sealed class PlayerHelperArrow : SceneSingleton<PlayerHelperArrow>
{
    public const float Height = 0.05f;

    protected override void Start() => gameObject.SetActive(false);

    /// <summary>Builds the arrow under <paramref name="parent"/> (the main player).</summary>
    public static PlayerHelperArrow Build(World world, Transform parent) =>
        GuideArrow.Build(world, parent, "PlayerHelperArrow", GuideArrowModels.PlayerArrow, Height).AddComponent<PlayerHelperArrow>();
}
