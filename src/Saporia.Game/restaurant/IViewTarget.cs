using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Points the game camera at something for a while (a VIP sitting down).</summary>
public interface IViewTarget
{
    void View(Transform target, float seconds);
}
