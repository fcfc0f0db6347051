using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.Cheats;

/// <summary>A cheat panel with a label and two buttons (less, more): the label follows its value every frame.</summary>
public abstract class CheatHandler : Component
{
    public Button? lessButton;
    public Button? moreButton;

    protected static CheatsManager? Cheats => CheatsManager.Instance;

    protected abstract Text? Label { get; }

    protected abstract string Describe(CheatsManager cheats);

    protected abstract void Less(CheatsManager cheats);

    protected abstract void More(CheatsManager cheats);

    protected override void Start()
    {
        // A panel is one copy of its template: its buttons call this copy only.
        Wire(lessButton, () => { if (Cheats is { } c) Less(c); });
        Wire(moreButton, () => { if (Cheats is { } c) More(c); });
    }

    protected override void Update()
    {
        if (Label != null && Cheats is { } cheats) Label.text = Describe(cheats);
    }

    protected static void Wire(Button? button, Action action)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}
