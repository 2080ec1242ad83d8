/*
 * Input.UpdateTouches picks the phase by comparing each finger with the previous snapshot.
 */
namespace Brickfire.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
