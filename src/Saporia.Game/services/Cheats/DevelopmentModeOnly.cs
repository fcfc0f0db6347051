using Saporia.Engine.Core;

namespace Saporia.Game.Services.Cheats;

/// <summary>Keeps its object only in development builds.</summary>
public sealed class DevelopmentModeOnly : Component
{
    protected override void Awake()
    {
        if (!World.IsDevelopmentBuild) gameObject.SetActive(false);
    }
}
