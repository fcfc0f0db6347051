using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Demo;

/// <summary>Counts taps on its button, shows the count on the button's label and logs each one.</summary>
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
        Log($"Tapped: {taps}");
    }

    private void Show()
    {
        if (label != null) label.text = $"Taps: {taps}";
    }
}
