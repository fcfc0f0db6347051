using Saporia.Engine.Core;

namespace Saporia.Game.Services.Previews;

/// <summary>Frees the live previews' rigs and pictures when their scene goes, so they never pile up over a run.</summary>
public static class PreviewReleaser
{
    public static void Install(World world) => world.Scenes.SceneUnloading += _ =>
    {
        ShopUI3DRenderer.Clear();
        UI3DRendererRenderTexture.ReleaseAll();
    };
}
