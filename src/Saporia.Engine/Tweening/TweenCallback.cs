/*
 * Tells Tween.AddCallback which event to extend; unlisted values count as Kill.
 */
namespace Saporia.Engine.Tweening;

internal enum TweenCallback
{
    Start,
    Update,
    Complete,
    Kill,
}
