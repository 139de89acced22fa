using System.Numerics;

namespace Sleighbound.Engine.Ui;

/// <summary>A UI element that hears the pointer: pressed on it, released, and dragged while held.</summary>
public interface IPointerHandler
{
    void HandlePointerDown(Vector2 screenPosition);
    void HandlePointerUp(Vector2 screenPosition);
    void HandleDrag(Vector2 screenPosition, Vector2 delta);
}
