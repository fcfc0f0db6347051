using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Core;

/// <summary>The label that shows how full a stack is: "3/8", or "Infinite" while the infinite-stack boost runs.</summary>
public sealed class StackCount : Component
{
    public Text? countText;
    public Stack? stack;

    private int shownCount = -1;
    private int shownMax = -1;

    protected override void Update()
    {
        if (countText == null || stack == null) return;
        if (NewBoostersABManager.Instance is { infiniteStackEnabled: true })
        {
            if (countText.text != "Infinite") countText.text = Localization.GetTranslation("infinite");
            // Whatever the count when the boost ends, the label is written again.
            shownCount = -1;
            return;
        }
        if (stack.Count == shownCount && stack.maxNumItems == shownMax && countText.text.Length > 0) return;
        shownCount = stack.Count;
        shownMax = stack.maxNumItems;
        countText.text = $"{shownCount}/{shownMax}";
    }
}
