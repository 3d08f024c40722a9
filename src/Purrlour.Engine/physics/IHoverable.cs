namespace Purrlour.Engine;

/// <summary>
/// A component that is told when its node's collider becomes, or stops being, the front-most under the mouse.
/// </summary>
public interface IHoverable
{
    void OnHoverEnter();

    void OnHoverLeave();
}
