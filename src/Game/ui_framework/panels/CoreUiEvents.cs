namespace LacePress.UiFramework.Panels;

/// <summary>Framework-wide UI signals of one world.</summary>
public sealed class CoreUiEvents
{
    public event Action<int, bool>? OnSettingsChanged;

    public void ChangeSettingsState(int setting, bool state) => OnSettingsChanged?.Invoke(setting, state);
}
