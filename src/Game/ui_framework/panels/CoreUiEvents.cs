namespace Korvane.Core.Ui;

/// <summary>Framework-wide UI signals.</summary>
public static class CoreUiEvents
{
    public static event Action<int, bool>? OnSettingsChanged;

    public static void ChangeSettingsState(int setting, bool state) => OnSettingsChanged?.Invoke(setting, state);

    /// <summary>Drops every subscriber; called when a game is torn down.</summary>
    public static void Reset() => OnSettingsChanged = null;
}
