using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Demo;

/// <summary>Counts taps on its button and shows the count on the button's label.</summary>
public sealed class DemoTapCounter : Component
{
    public Text? label;
    public int taps;

    protected override void Start()
    {
        GetComponent<Button>()?.onClick.AddListener(OnTap);
        Show();
    }

    private void OnTap()
    {
        taps++;
        Show();
    }

    private void Show()
    {
        if (label != null) label.text = $"Taps: {taps}";
    }
}
