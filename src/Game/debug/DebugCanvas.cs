using Engine.Core;

namespace CreativeDebug;

/// <summary>The on-screen debug overlay.</summary>
public sealed partial class DebugCanvas : Behaviour
{
}
