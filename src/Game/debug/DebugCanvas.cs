using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Persistence;
using LacePress.UiFramework.Panels;

namespace LacePress.Debug;

/// <summary>
/// The on-screen debug overlay: buttons that run the named debug commands (levels, subscribers, girl and
/// background steppers, skipping a module) and switch the debug modes. In a normal run it removes itself at the end
/// of the frame it was created in; in a debug run it stays, hidden until F1 (or <see cref="Show"/>) toggles it. It binds itself in its world's
/// container while it lives; the debug modes are its own state.
/// </summary>
public sealed partial class DebugCanvas : Behaviour
{
    public static readonly Color Cyan = new(0f, 1f, 1f, 1f);

    public Color on = new(0f, 1f, 0f, 1f);
    public Color off = new(1f, 0f, 0f, 1f);

    public Button? deleteAllData;
    public Button? customMode;
    public Button? allContentMode;
    public Button? butModeLevelVariants;
    public Button? butModeGirlCollection;
    public Button? butModeButtonPress;
    public GameObject? setBrassiereGroup;
    public Button[] setBrassiere = [];
    public Button? debugEnableList;
    public GameObject? windowListDebug;
    public Button? tutorialButton;
    public Button? skipModule;
    public Button? skipLevel;
    public Button? nextLevel;
    public Button? backLevel;
    public Button? setLevel;
    public Button? setSub;
    public InputField? inLevel;
    public InputField? inSub;
    public GameObject? arrowBackground;
    public Button? prevBackground;
    public Button? nextBackground;
    public GameObject? arrowGirl;
    public Button? prevGirl;
    public Button? nextGirl;
    public GameObject? arrowLevel;
    public int indexBackground = 1;
    public int indexGirl = 1;
    public bool isDisableDebug;

    private CreativeDebugSignals? _signals;

    /// <summary>The part of the overlay that <see cref="Show"/> toggles.</summary>
    public GameObject? overlay;

    public bool IsShown => overlay is not null && overlay.ActiveSelf;

    public void Show() => overlay?.SetActive(!overlay.ActiveSelf);

    public void EnableListDebug() => windowListDebug?.SetActive(!windowListDebug.ActiveSelf);

    /// <summary>The level stepper outside custom mode, the girl and background steppers in it.</summary>
    public void EnableArrow()
    {
        arrowLevel?.SetActive(!IsCustomMode);
        arrowGirl?.SetActive(IsCustomMode);
        arrowBackground?.SetActive(IsCustomMode);
    }

    public void EnableCustomMode()
    {
        IsCustomMode = !IsCustomMode;
        Tint(customMode, IsCustomMode);
        EnableArrow();
    }

    public void EnableAllContentMode()
    {
        IsCreativeDebugAllContentMode = !IsCreativeDebugAllContentMode;
        Tint(allContentMode, IsCreativeDebugAllContentMode);
        setBrassiereGroup?.SetActive(IsCreativeDebugAllContentMode);
        SwitchSetBrassiere();
    }

    public void EnableModeLevelVariants()
    {
        IsCreativeDebugModeLevelVariants = !IsCreativeDebugModeLevelVariants;
        Tint(butModeLevelVariants, IsCreativeDebugModeLevelVariants);
    }

    public void EnableModeGirlCollection()
    {
        IsCreativeDebugModeGirlCollection = !IsCreativeDebugModeGirlCollection;
        Tint(butModeGirlCollection, IsCreativeDebugModeGirlCollection);
        if (World.Container.TryResolve<UiManager>(out var uiManager))
        {
            uiManager.ReloadPanel(GameScenes.Menu, true);
        }
    }

    public void EnableModeButtonPress()
    {
        IsCreativeDebugModeButtonPress = !IsCreativeDebugModeButtonPress;
        Tint(butModeButtonPress, IsCreativeDebugModeButtonPress);
    }

    /// <summary>Every bra-set button white, the chosen one cyan.</summary>
    public void SwitchSetBrassiere()
    {
        for (var i = 0; i < setBrassiere.Length; i++)
        {
            Paint(setBrassiere[i], i == IndexSetBrassiere ? Cyan : Color.White);
        }
    }

    public void SetIndexBrassiere(int index)
    {
        IndexSetBrassiere = index;
        SwitchSetBrassiere();
    }

    public void SwitchTutorialState()
    {
        if (!TryGetSave(out var save))
        {
            return;
        }

        save.DebugTutorialDisabled = !save.DebugTutorialDisabled;
        Tint(tutorialButton, !save.DebugTutorialDisabled);
    }

    public void NextLevel()
    {
        if (!TryGetSave(out var save))
        {
            return;
        }

        Execute(DebugCommands.NullScreenShotFinishLevel);
        Execute(DebugCommands.SetValueLevel, [NextOf(save.Level)]);
        Execute(DebugCommands.RegenerateLevel);
    }

    public void SkipLevel()
    {
        if (!TryGetSave(out _))
        {
            return;
        }

        NextLevel();
        Execute(DebugCommands.AddSubscriberFinishLevel);
    }

    public void PrevLevel()
    {
        if (!TryGetSave(out var save) || save.Level < 2)
        {
            return;
        }

        Execute(DebugCommands.SetValueLevel, [save.Level - 1]);
        Execute(DebugCommands.RegenerateLevel);
    }

    public void SkipModule() => Execute(DebugCommands.SkipModule);

    /// <summary>Sets the typed level; anything but a whole number from 1 is refused with a message and the field is kept.</summary>
    public void SetLevel()
    {
        if (!DebugNumberInput.TryParseLevel(inLevel?.Text, out var level, out var refusal))
        {
            World.Log.Warning(refusal);
            return;
        }

        Execute(DebugCommands.SetValueLevel, [level]);
        Execute(DebugCommands.RegenerateLevel);
        inLevel?.SetTextWithoutNotify(string.Empty);
    }

    /// <summary>Sets the typed subscriber count; anything but a whole number of at least 0 is refused with a message.</summary>
    public void SetInputSubscribers()
    {
        if (!DebugNumberInput.TryParseSubscribers(inSub?.Text, out var subscribers, out var refusal))
        {
            World.Log.Warning(refusal);
            return;
        }

        SetSubscribers(subscribers);
        inSub?.SetTextWithoutNotify(string.Empty);
    }

    public void AddSubscribers(long value) => SetSubscribers(value);

    public void SetSubscribers(long value)
    {
        Execute(DebugCommands.SetValueSubscriber, [value]);
        Execute(DebugCommands.RegenerateLevel);
    }

    public void PrevGirl()
    {
        if (indexGirl < 2)
        {
            return;
        }

        indexGirl--;
        Execute(DebugCommands.SetCustomGirl, [indexGirl]);
    }

    public void NextGirl()
    {
        indexGirl++;
        Execute(DebugCommands.SetCustomGirl, [indexGirl]);
    }

    public void PrevBackground()
    {
        if (indexBackground < 2)
        {
            return;
        }

        indexBackground--;
        Execute(DebugCommands.SetCustomBackground, [indexBackground]);
    }

    public void NextBackground()
    {
        indexBackground++;
        Execute(DebugCommands.SetCustomBackground, [indexBackground]);
    }

    protected override void Awake()
    {
        if (!DebugMode.IsEnabledIn(World))
        {
            Destroy(GameObject);
        }

        World.Container.TryResolve(out _signals);

        windowListDebug?.SetActive(false);
        setBrassiereGroup?.SetActive(false);
        skipLevel?.GameObject.SetActive(false);
        skipModule?.GameObject.SetActive(false);
        Connect();
        EnableArrow();
        World.Container.BindInstance(this);
        overlay?.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (isDisableDebug)
        {
            overlay?.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.F1))
        {
            Show();
        }
    }

    protected override void OnDestroy()
    {
        if (World.Container.TryResolve<DebugCanvas>(out var bound) && ReferenceEquals(bound, this))
        {
            World.Container.Unbind<DebugCanvas>();
        }
    }

    private void Execute(string nameCode) => _signals?.CreativeExecuteDebug(nameCode);

    private void Execute(string nameCode, object[] args) => _signals?.CreativeExecuteDebug(nameCode, args);

    private static int NextOf(int level) => level == int.MaxValue ? level : level + 1;

    private static void Paint(Button? button, Color color)
    {
        if (button?.TargetGraphic is { } graphic)
        {
            graphic.Color = color;
        }
    }

    private void Tint(Button? button, bool isOn) => Paint(button, isOn ? on : off);

    private bool TryGetSave(out SaveData save)
    {
        save = SaveData.Of(World)!;
        if (save is not null)
        {
            return true;
        }

        World.Log.Warning("Debug: no saved progress to change");
        return false;
    }

    private void Connect()
    {
        Wire(deleteAllData, DeleteAllData);
        Wire(customMode, EnableCustomMode);
        Wire(allContentMode, EnableAllContentMode);
        Wire(butModeLevelVariants, EnableModeLevelVariants);
        Wire(butModeGirlCollection, EnableModeGirlCollection);
        Wire(butModeButtonPress, EnableModeButtonPress);
        Wire(debugEnableList, EnableListDebug);
        Wire(tutorialButton, SwitchTutorialState);
        Wire(skipModule, SkipModule);
        Wire(skipLevel, SkipLevel);
        Wire(nextLevel, NextLevel);
        Wire(backLevel, PrevLevel);
        Wire(setLevel, SetLevel);
        Wire(setSub, SetInputSubscribers);
        Wire(prevBackground, PrevBackground);
        Wire(nextBackground, NextBackground);
        Wire(prevGirl, PrevGirl);
        Wire(nextGirl, NextGirl);
        for (var i = 0; i < setBrassiere.Length; i++)
        {
            var index = i;
            Wire(setBrassiere[i], () => SetIndexBrassiere(index));
        }
    }

    private static void Wire(Button? button, Action action) => button?.OnClick.AddListener(action);

    // Deletes every saved value and photo. The engine offers no way to quit from inside the game, so the player is
    // told to restart instead.
    private void DeleteAllData()
    {
        if (World.Container.TryResolve<PhotoAlbum>(out var album))
        {
            album.ClearAllTextures();
        }

        World.Log.Warning("Debug: stored photos deleted; restart the game");
    }
}
