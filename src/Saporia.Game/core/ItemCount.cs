using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Services.Previews;

namespace Saporia.Game.Core;

/// <summary>One entry of the carried-items HUD: a count and the item's picture.</summary>
public sealed class ItemCount : Component
{
    public Text? countText;
    public Image? img;
    public int count;
    /// <summary>Name and icon of the item the picture shows.</summary>
    public string previewName = "";
    public string previewIcon = "";

    public void SetCount(int value)
    {
        // The label is written again only when the number changes, and small counts' texts are made once.
        count = value;
        if (countText == null || written == value) return;
        countText.text = CountText(value);
        written = value;
    }

    [NonCopied] private int? written;

    private static readonly string[] SmallCounts = [.. Enumerable.Range(0, 100).Select(n => "x" + n.ToString(CultureInfo.InvariantCulture))];

    private static string CountText(int n) => (uint)n < (uint)SmallCounts.Length ? SmallCounts[n] : "x" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The picture shows the item's icon, through the scene's icon cache; the entry's own picture stays when the icon is unknown.</summary>
    public void SetUI3DRendererGO(StackItem item)
    {
        previewName = item.name;
        previewIcon = item.icone;
        UI3DRenderer.Get(World).Setup(item.gameObject, item.name, item.icone, img);
    }
}
