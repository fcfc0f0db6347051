using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Core;

/// <summary>The loading bar: fills over <see cref="fakeTime"/> seconds whatever the load really does.</summary>
public sealed class LoadingScreenView : Component
{
    public Image? loadingBar;
    public float fakeTime = 15f;
    public float progress;

    protected override void Update()
    {
        progress += Time.deltaTime / fakeTime;
        UpdateTimer(progress);
    }

    /// <summary>Sets the bar's fill directly; past 1 the bar simply stays full.</summary>
    public void UpdateTimer(float value)
    {
        if (loadingBar != null) loadingBar.fillAmount = value;
    }
}
