using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;

namespace Saporia.Game.Services.Previews;

/// <summary>
/// Shows item icons in UI images and remembers them by key (the item's name) until <see cref="Clear"/>.
/// The icon sprites themselves are pictures of the item models, made by the desktop from <see cref="ItemIcons"/>.
/// </summary>
public sealed class UI3DRenderer : SceneSingleton<UI3DRenderer>
{
    private static int setups;
    private static Dictionary<string, string> cache = [];

    static UI3DRenderer() => Statics.Register(() =>
    {
        setups = 0;
        cache = [];
    });

    /// <summary>How many set-ups found nothing in the cache.</summary>
    public static int num => setups;
    public static IReadOnlyDictionary<string, string> uniqueRenderTextures => cache;

    /// <summary>The scene's renderer, made on a new object when the scene has none.</summary>
    public static UI3DRenderer Get(World world)
    {
        if (Instance is { } running && running.World == world) return running;
        return world.FindObjectOfType<UI3DRenderer>() ?? new GameObject(world, "UI3DRenderer").AddComponent<UI3DRenderer>();
    }

    /// <summary>Shows <paramref name="icon"/> (a sprite name) in <paramref name="image"/>, or the icon remembered under <paramref name="key"/>.</summary>
    public void Setup(GameObject? goToRend, string key, string? icon, Image? image)
    {
        if (string.IsNullOrEmpty(key) || !cache.TryGetValue(key, out var cached) || string.IsNullOrEmpty(cached))
        {
            setups++;
            if (string.IsNullOrEmpty(key)) return;
            World.Log.Write("Key : " + key + ", icone : " + icon);
            Show(image, icon);
            cache[key] = icon ?? "";
            return;
        }
        var parent = image?.transform.parent?.gameObject;
        if (parent != null && !parent.activeSelf) parent.SetActive(true);
        Show(image, cached);
    }

    /// <summary>Empties the icon cache (a level is set up or completed).</summary>
    public static void Clear() => cache = [];

    // An unknown sprite would draw as a blank square; the image keeps its own picture instead.
    private void Show(Image? image, string? icon)
    {
        if (image == null || string.IsNullOrEmpty(icon) || !World.Ui.Sprites.Contains(icon)) return;
        image.sprite = icon;
        image.color = Color.white;
    }
}
