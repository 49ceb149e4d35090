using Engine.Core;
using LacePress.Platform;

namespace LacePress.Press;

/// <summary>The remote flags of the press stage, read at the point of use every time.</summary>
internal static class PressFlags
{
    public static bool IsDynamicClick(World world) => TarvikSdk.Of(world).GetGameConfig().IsEnablePressDynamicClick;
}
