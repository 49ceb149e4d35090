using System.Globalization;
using Engine.UI;
using LacePress.Persistence;
using LacePress.UiFramework.Panels;

namespace LacePress.UiFramework;

/// <summary>An on/off toggle whose state is saved under "Setting_{n}" for its settings kind n.</summary>
public class SettingsButton : ButtonControllerBase
{
    public const string KeyFormat = "Setting_{0}";

    public Sprite? OnStateSprite;
    public Sprite? OffStateSprite;
    public int SettingsType = -1;

    public string Key => string.Format(CultureInfo.InvariantCulture, KeyFormat, SettingsType);

    /// <summary>The saved state (false when nothing is saved yet). Setting it saves it, shows it and announces it.</summary>
    public bool SettingState
    {
        get => SavedSettings.GetBool(Key);
        set
        {
            SavedSettings.SaveBool(value, Key);
            SetGraphicState(value);
            if (World.Container.TryResolve<CoreUiEvents>(out var events))
            {
                events.ChangeSettingsState(SettingsType, value);
            }
        }
    }

    private Data SavedSettings => World.Container.Resolve<Data>();

    /// <summary>Takes the settings kind, overwrites its saved state with <paramref name="defaultState"/>, and makes a click flip it.</summary>
    public void Init(int settingsType, bool defaultState)
    {
        SettingsType = settingsType;
        SettingState = defaultState;
        Init(() => SettingState = !SettingState);
    }

    public void SetState(bool state) => SettingState = state;

    public virtual void SetGraphicState(bool isOn)
    {
        if (OnStateSprite is null || OffStateSprite is null)
        {
            World.Log.Warning(string.Format(
                CultureInfo.InvariantCulture, "No available one of state sprites OnStateSprite {0}, OffStateSprite {1}", OnStateSprite, OffStateSprite));
            return;
        }

        if (Image is { } image)
        {
            image.Sprite = isOn ? OnStateSprite : OffStateSprite;
        }
    }
}
