/*
 * Allows every key, so ButtonController's advert icon then depends on the network alone.
 */
namespace LacePress.UiFramework;

/// <summary>Always available.</summary>
public sealed class NormalButtonStatus : IButtonStatus
{
    public bool IsAllow(string key) => true;
}
