using Saporia.Engine.Core;
using Saporia.Game.Models;

namespace Saporia.Game.Services;

/// <summary>The guide arrow at the character's feet (the onboarding cohort's): the hints turn it toward the next thing to do.</summary>
public sealed class PlayerHelperArrow : GuideArrowBase<PlayerHelperArrow>
{
    public const float Height = 0.05f;

    /// <summary>Builds the arrow under <paramref name="parent"/> (the main player).</summary>
    public static PlayerHelperArrow Build(World world, Transform parent) =>
        GuideArrow.Build(world, parent, "PlayerHelperArrow", GuideArrowModels.PlayerArrow, Height).AddComponent<PlayerHelperArrow>();
}
