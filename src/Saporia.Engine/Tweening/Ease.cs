namespace Saporia.Engine.Tweening;

/// <summary>
/// Shapes of motion over a tween's time. A tween that is given no ease uses <see cref="OutQuad"/>;
/// a sequence's own timeline defaults to <see cref="Linear"/>.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
    InElastic,
    OutElastic,
}
