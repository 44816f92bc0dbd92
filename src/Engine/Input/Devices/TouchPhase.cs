/*
 * Follows the left mouse button's state; Began and Ended take precedence over movement.
 */
namespace TUVA.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Resting,
    Ended,
}
