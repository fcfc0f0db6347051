using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Models;

namespace Saporia.Game.Services.Previews;

/// <summary>Which carried-item template each icon sprite is a picture of: every "Items/" template names its icon in its <see cref="StackItem"/>.</summary>
public static class ItemIcons
{
    public const string Folder = "Items/";

    /// <summary>Every item icon's sprite name with the template it pictures, in path order.</summary>
    public static IEnumerable<(string Sprite, GameObject Template)> All(World world)
    {
        foreach (var template in world.Assets.LoadAll(Folder))
        {
            var icon = template.GetComponent<StackItem>()?.icone;
            if (!string.IsNullOrEmpty(icon)) yield return (icon, template);
        }
    }

    /// <summary>The template pictured by <paramref name="sprite"/> (an item's or a skin's), or null when none shows that icon.</summary>
    public static GameObject? TemplateFor(World world, string sprite)
    {
        var skin = CharacterModels.IndexOfIcon(sprite);
        if (skin >= 0) return world.Assets.Load(CharacterModels.SkinPath(skin));
        foreach (var (name, template) in All(world))
            if (name == sprite) return template;
        return null;
    }
}
