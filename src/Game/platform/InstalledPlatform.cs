using LacePress.Debug;

namespace LacePress.Platform;

/// <summary>The platform services installed into one world.</summary>
public sealed record InstalledPlatform(DesktopPublisherSdk Sdk, DesktopHaptics Haptics, CreativeDebugManager DebugManager, PlatformSettings Settings);
