/*
 * Gives the kinds of impact feedback fixed numbers from 0 to 4.
 */
namespace LacePress.Device;

public enum ImpactFeedback
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
    Soft = 3,
    Rigid = 4,
}
