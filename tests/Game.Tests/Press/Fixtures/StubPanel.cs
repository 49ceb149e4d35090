using LacePress.UiFramework.Panels;

namespace Game.Tests.Press.Fixtures;

/// <summary>A panel of another screen (rate-us, settings) that these tests only need to exist.</summary>
public sealed class StubPanel : UiPanelBase
{
}
