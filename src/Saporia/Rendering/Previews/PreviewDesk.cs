using System.Runtime.CompilerServices;
using Saporia.Engine.Core;
using Saporia.Ui;

namespace Saporia.Rendering.Previews;

/// <summary>
/// The desktop's side of 3D previews and item icons, one per scene renderer. Call <see cref="Update"/> each
/// frame after the scene has drawn and before the UI: pictures drawn this frame become textures the UI shows.
/// Its textures live as long as the window's graphics context.
/// </summary>
internal sealed class PreviewDesk
{
    private static readonly ConditionalWeakTable<SceneRenderer, PreviewDesk> desks = [];

    private readonly SceneRenderer renderer;
    private readonly IconBaker icons = new();
    private readonly LivePictures live = new();

    private PreviewDesk(SceneRenderer renderer)
    {
        this.renderer = renderer;
    }

    public static PreviewDesk For(SceneRenderer renderer) => desks.GetValue(renderer, r => new PreviewDesk(r));

    public void Update(World world, UiPainter ui)
    {
        icons.Collect(world, renderer.Previews, ui.ExternalTextures);
        live.Refresh(world, renderer.Previews, ui.ExternalTextures);
        icons.Request(world, ui.ExternalTextures);
    }
}
