namespace Saporia.Engine.Tweening;

/// <summary>How a tween plays its loops after the first.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops go forward and back in turn: an even count ends where it started.</summary>
    Yoyo,
    /// <summary>Each loop starts where the previous one ended and moves as far again.</summary>
    Incremental,
}
