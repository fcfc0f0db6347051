using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>The loading bar: fills over <see cref="fakeTime"/> seconds whatever the load really does.</summary>
public sealed class LoadingScreenView : Component
{
    public float fakeTime = 15f;
    public float progress;

    /// <summary>The bar's fill amount as last set.</summary>
    public float FillAmount { get; private set; }

    protected override void Update()
    {
        progress += Time.deltaTime / fakeTime;
        UpdateTimer(progress);
    }

    /// <summary>Sets the bar's fill directly.</summary>
    public void UpdateTimer(float value) => FillAmount = value;
}
