/*
 * Combines as bit flags, so All includes both Front and Rear.
 */
namespace TUVA.Content.Cars;

[Flags]
public enum DrivenAxles
{
    Front = 1,
    Rear = 2,
    All = Front | Rear,
}
