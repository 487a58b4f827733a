/*
 * Input.GetTouch fills these from the single pointer, with finger id 0.
 */
namespace Quorlix.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
}
