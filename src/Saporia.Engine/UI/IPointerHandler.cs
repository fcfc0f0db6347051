using System.Numerics;

namespace Saporia.Engine.UI;

/// <summary>
/// A component that takes touches hitting its object or the elements below it. Positions are screen pixels.
/// Down and up go to the object the touch went down on; click only when it also comes up on that object.
/// </summary>
public interface IPointerHandler
{
    bool AcceptsPointer { get; }
    void OnPointerDown(Vector2 screenPosition);
    void OnDrag(Vector2 screenPosition);
    void OnPointerUp(Vector2 screenPosition);
    void OnPointerClick(Vector2 screenPosition);
}
