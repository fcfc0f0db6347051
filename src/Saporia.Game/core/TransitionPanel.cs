using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>One panel of the transition screen: slides from off screen to cover it, and back.</summary>
public sealed class TransitionPanel : Component
{
    public Vector3 coveredPosition;
    public Vector3 uncoveredPosition;
    public float duration = 0.4f;

    /// <summary>True once a forward play was asked and no backward play since.</summary>
    public bool Covering { get; private set; }

    protected override void Awake() => transform.localPosition = uncoveredPosition;

    public void PlayForward()
    {
        Covering = true;
        transform.localPosition = coveredPosition;
    }

    public void PlayBackwards()
    {
        Covering = false;
        transform.localPosition = uncoveredPosition;
    }
}
