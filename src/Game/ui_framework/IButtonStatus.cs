namespace LacePress.UiFramework;

/// <summary>Whether a framework button's action is available for its key.</summary>
public interface IButtonStatus
{
    bool IsAllow(string key);
}
