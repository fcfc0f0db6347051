using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Meta;

/// <summary>
/// One skate of a skin. Its level picks the boot colour (A) and the wheel colour (B) from two lists; the main renderer
/// takes A in slot 1 and B in slot 2, the two single-colour renderers take A.
/// </summary>
public sealed class RollerSkate : Component
{
    public List<Color> levelMaterials = [];
    public List<Color> levelMaterials2 = [];
    public ModelRenderer? colorMr;
    public ModelRenderer? colorMr2;
    public ModelRenderer? colorMr3;

    public void SetLevel(int level)
    {
        var a = Pick(levelMaterials, level);
        var b = Pick(levelMaterials2, level);
        if (colorMr != null)
        {
            var slots = colorMr.Definition.SlotColors.Count;
            if (a is { } boot && slots > 1) colorMr.SetColor(1, boot);
            if (b is { } wheels && slots > 2) colorMr.SetColor(2, wheels);
        }
        if (a is not { } single) return;
        colorMr2?.SetColor(0, single);
        colorMr3?.SetColor(0, single);
    }

    private static Color? Pick(List<Color> list, int level) =>
        list.Count == 0 ? null : list[Math.Clamp(level, 0, list.Count - 1)];
}
