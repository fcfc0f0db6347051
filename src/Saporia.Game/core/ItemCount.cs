using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>One entry of the carried-items HUD: a count and the item's picture.</summary>
public sealed class ItemCount : Component
{
    public int count;
    /// <summary>Name and icon of the item the picture shows.</summary>
    public string previewName = "";
    public string previewIcon = "";

    public void SetCount(int value) => count = value;

    public void SetUI3DRendererGO(StackItem item)
    {
        previewName = item.name;
        previewIcon = item.icone;
    }
}
