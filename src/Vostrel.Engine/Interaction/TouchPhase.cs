/*
 * Stages of a touch; InputState turns Began into Moved on the next frame and removes Ended touches
 * then.
 */
namespace Vostrel.Engine.Interaction;

public enum TouchPhase
{
    Began,
    Moved,
    Ended,
}
