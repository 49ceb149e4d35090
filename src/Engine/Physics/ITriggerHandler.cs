namespace Engine.Physics;

/// <summary>
/// Implemented by a behaviour that wants to hear about trigger contacts of the colliders on its own object.
/// Each fixed step: Enter on the first step two colliders overlap (at least one of them a trigger), Stay on every
/// later step they still do, Exit on the step they stop, or when the other collider is disabled, deactivated or
/// destroyed. Only behaviours that are enabled and active are told.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
