using Engine.Core;

namespace LacePress.Press;

/// <summary>Marks the trigger collider of the on-screen press button that the player holds in the dynamic press.</summary>
public sealed class DynamicPressButton : Behaviour
{
}
