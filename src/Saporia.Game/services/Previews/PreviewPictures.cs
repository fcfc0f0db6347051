using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.Previews;

/// <summary>
/// Gives each live off-screen picture a sprite name, so any UI image can show it; the desktop fills those
/// sprites from the pictures every frame. A world service.
/// </summary>
public sealed class PreviewPictures
{
    public const string NamePrefix = "preview_";

    private readonly Dictionary<OffscreenTarget, string> names = [];
    private readonly SpriteLibrary sprites;

    private PreviewPictures(SpriteLibrary sprites) => this.sprites = sprites;

    public static PreviewPictures Of(World world)
    {
        var pictures = world.GetService<PreviewPictures>();
        if (pictures != null) return pictures;
        pictures = new PreviewPictures(world.Ui.Sprites);
        world.SetService(pictures);
        return pictures;
    }

    /// <summary>Pictures still drawn into, with their sprite names.</summary>
    public IEnumerable<KeyValuePair<OffscreenTarget, string>> Live => names.Where(p => !p.Key.Released);

    /// <summary>The sprite name that shows <paramref name="target"/>, registered on first use.</summary>
    public string NameOf(OffscreenTarget target)
    {
        if (names.TryGetValue(target, out var name)) return name;
        name = NamePrefix + names.Count.ToString(CultureInfo.InvariantCulture);
        names[target] = name;
        sprites.RegisterExternal(name, target.Width / (float)target.Height);
        return name;
    }

    /// <summary>Shows the picture in the image at its own colours.</summary>
    public void Show(Image? image, OffscreenTarget target)
    {
        if (image == null) return;
        image.sprite = NameOf(target);
        image.color = Color.white;
    }
}
