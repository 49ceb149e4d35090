/*
 * Turns clicks on the debug overlay's buttons into named commands and mode switches. Awake wires
 * each handler to its button, hides the parts that start closed and binds the instance in the
 * world's container; OnDestroy takes that binding out again. Handlers that change the level,
 * subscribers, girl or background send a command name with boxed arguments through
 * CreativeDebugSignals, and the command registered under that name does the work. Mode handlers
 * instead flip a property of this object and tint their button. The button fields must be filled
 * before Awake runs, because wiring skips null ones.
 */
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

    public Color On = new(0f, 1f, 0f, 1f);
    public Color Off = new(1f, 0f, 0f, 1f);

    public Button? DeleteAllDataButton;
    public Button? CustomMode;
    public Button? AllContentMode;
    public Button? ButModeLevelVariants;
    public Button? ButModeGirlCollection;
    public Button? ButModeButtonPress;
    public GameObject? SetBrassiereGroup;
    /// <summary>
    /// Empty rather than null, so the painting and wiring loops need no check when no set buttons
    /// were made.
    /// </summary>
    public Button[] SetBrassiere = [];
    public Button? DebugEnableList;
    public GameObject? WindowListDebug;
    public Button? TutorialButton;
    public Button? SkipModuleButton;
    public Button? SkipLevelButton;
    public Button? NextLevelButton;
    public Button? BackLevel;
    public Button? SetLevelButton;
    public Button? SetSub;
    public InputField? InLevel;
    public InputField? InSub;
    public GameObject? ArrowBackground;
    public Button? PrevBackgroundButton;
    public Button? NextBackgroundButton;
    public GameObject? ArrowGirl;
    public Button? PrevGirlButton;
    public Button? NextGirlButton;
    public GameObject? ArrowLevel;
    public int IndexBackground = 1;
    public int IndexGirl = 1;
    public bool IsDisableDebug;

    /// <summary>
    /// Null until Awake, and afterwards too in a world without debug signals; both Execute helpers
    /// then do nothing.
    /// </summary>
    private CreativeDebugSignals? _signals;

    /// <summary>The part of the overlay that <see cref="Show"/> toggles.</summary>
    public GameObject? Overlay;

    public bool IsShown => Overlay is not null && Overlay.ActiveSelf;

    public void Show() => Overlay?.SetActive(!Overlay.ActiveSelf);

    public void EnableListDebug() => WindowListDebug?.SetActive(!WindowListDebug.ActiveSelf);

    /// <summary>The level stepper outside custom mode, the girl and background steppers in it.</summary>
    public void EnableArrow()
    {
        // The level row and the girl row are never shown together, which lets them share one place
        // on the screen.
        ArrowLevel?.SetActive(!IsCustomMode);
        ArrowGirl?.SetActive(IsCustomMode);
        ArrowBackground?.SetActive(IsCustomMode);
    }

    public void EnableCustomMode()
    {
        // Flipped first, since both the tint and the visible rows are worked out from the new
        // value.
        IsCustomMode = !IsCustomMode;
        Tint(CustomMode, IsCustomMode);
        EnableArrow();
    }

    public void EnableAllContentMode()
    {
        IsCreativeDebugAllContentMode = !IsCreativeDebugAllContentMode;
        Tint(AllContentMode, IsCreativeDebugAllContentMode);
        SetBrassiereGroup?.SetActive(IsCreativeDebugAllContentMode);
        // Repaints so that the group opens with the current choice marked, even before a set has
        // been clicked.
        SwitchSetBrassiere();
    }

    public void EnableModeLevelVariants()
    {
        IsCreativeDebugModeLevelVariants = !IsCreativeDebugModeLevelVariants;
        Tint(ButModeLevelVariants, IsCreativeDebugModeLevelVariants);
    }

    public void EnableModeGirlCollection()
    {
        IsCreativeDebugModeGirlCollection = !IsCreativeDebugModeGirlCollection;
        Tint(ButModeGirlCollection, IsCreativeDebugModeGirlCollection);
        // The reload comes after the flag has changed, so the menu panel is reloaded under the new
        // mode. Without a UiManager in the container only the flag and the tint change.
        if (World.Container.TryResolve<UiManager>(out var uiManager))
        {
            uiManager.ReloadPanel(GameScenes.Menu, true);
        }
    }

    public void EnableModeButtonPress()
    {
        IsCreativeDebugModeButtonPress = !IsCreativeDebugModeButtonPress;
        Tint(ButModeButtonPress, IsCreativeDebugModeButtonPress);
    }

    /// <summary>Every bra-set button white, the chosen one cyan.</summary>
    public void SwitchSetBrassiere()
    {
        for (var i = 0; i < SetBrassiere.Length; i++)
        {
            Paint(SetBrassiere[i], i == IndexSetBrassiere ? Cyan : Color.White);
        }
    }

    public void SetIndexBrassiere(int index)
    {
        // The index is not checked against the array; one that matches no button leaves them all
        // white.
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
        // The saved flag means disabled, so it is inverted here: green stands for a tutorial that
        // is not disabled.
        Tint(TutorialButton, !save.DebugTutorialDisabled);
    }

    public void NextLevel()
    {
        if (!TryGetSave(out var save))
        {
            return;
        }

        // Signals are plain events, so each command finishes before the next is sent. The first
        // one goes out while the old level is still set, and the new number is in place before the
        // level is regenerated.
        Execute(DebugCommands.NullScreenShotFinishLevel);
        Execute(DebugCommands.SetValueLevel, [NextOf(save.Level)]);
        Execute(DebugCommands.RegenerateLevel);
    }

    public void SkipLevel()
    {
        // NextLevel does not report whether it found a save, so the check is made here first;
        // otherwise the subscriber command would go out even when no level was changed.
        if (!TryGetSave(out _))
        {
            return;
        }

        NextLevel();
        Execute(DebugCommands.AddSubscriberFinishLevel);
    }

    public void PrevLevel()
    {
        // Level 1 is the lowest: from 2 the step goes to 1, and from 1 nothing is sent.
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
        // A missing input field gives null text, which the parser refuses like any other text that
        // is no number.
        if (!DebugNumberInput.TryParseLevel(InLevel?.Text, out var level, out var refusal))
        {
            World.Log.Warning(refusal);
            return;
        }

        Execute(DebugCommands.SetValueLevel, [level]);
        Execute(DebugCommands.RegenerateLevel);
        InLevel?.SetTextWithoutNotify(string.Empty);
    }

    /// <summary>Sets the typed subscriber count; anything but a whole number of at least 0 is refused with a message.</summary>
    public void SetInputSubscribers()
    {
        if (!DebugNumberInput.TryParseSubscribers(InSub?.Text, out var subscribers, out var refusal))
        {
            World.Log.Warning(refusal);
            return;
        }

        SetSubscribers(subscribers);
        InSub?.SetTextWithoutNotify(string.Empty);
    }

    public void AddSubscribers(long value) => SetSubscribers(value);

    public void SetSubscribers(long value)
    {
        // The value travels as a boxed long, while the level commands carry a boxed int; a handler
        // that casts must unbox exactly that type.
        Execute(DebugCommands.SetValueSubscriber, [value]);
        Execute(DebugCommands.RegenerateLevel);
    }

    public void PrevGirl()
    {
        // Girls count from 1: index 2 steps back to 1, and at 1 no command is sent.
        if (IndexGirl < 2)
        {
            return;
        }

        IndexGirl--;
        Execute(DebugCommands.SetCustomGirl, [IndexGirl]);
    }

    public void NextGirl()
    {
        IndexGirl++;
        Execute(DebugCommands.SetCustomGirl, [IndexGirl]);
    }

    public void PrevBackground()
    {
        if (IndexBackground < 2)
        {
            return;
        }

        IndexBackground--;
        Execute(DebugCommands.SetCustomBackground, [IndexBackground]);
    }

    public void NextBackground()
    {
        IndexBackground++;
        Execute(DebugCommands.SetCustomBackground, [IndexBackground]);
    }

    protected override void Awake()
    {
        // Destroy does not end this method, so the steps below also run for an overlay that is
        // about to go; OnDestroy then removes the binding they made.
        if (!DebugMode.IsEnabledIn(World))
        {
            Destroy(GameObject);
        }

        World.Container.TryResolve(out _signals);

        WindowListDebug?.SetActive(false);
        SetBrassiereGroup?.SetActive(false);
        // Both skip buttons start hidden and stay so until a caller activates them.
        SkipLevelButton?.GameObject.SetActive(false);
        SkipModuleButton?.GameObject.SetActive(false);
        Connect();
        // Custom mode is off at the start, so this shows the level row and hides the girl and
        // background rows.
        EnableArrow();
        World.Container.BindInstance(this);
        // Hides only the overlay child. This object itself must stay active, or Update would no
        // longer see F1.
        Overlay?.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (IsDisableDebug)
        {
            Overlay?.SetActive(false);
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
        // Removes only its own entry: if another canvas has been bound in the meantime, that
        // binding stays.
        if (World.Container.TryResolve<DebugCanvas>(out var bound) && ReferenceEquals(bound, this))
        {
            World.Container.Unbind<DebugCanvas>();
        }
    }

    /// <summary>
    /// This form runs the command's Action, the overload with arguments its ActionObject. A command
    /// registered in only one form silently does nothing when sent in the other.
    /// </summary>
    private void Execute(string nameCode) => _signals?.CreativeExecuteDebug(nameCode);

    private void Execute(string nameCode, object[] args) => _signals?.CreativeExecuteDebug(nameCode, args);

    /// <summary>
    /// Stays at int.MaxValue, where adding 1 would wrap round to a negative level.
    /// </summary>
    private static int NextOf(int level) => level == int.MaxValue ? level : level + 1;

    private static void Paint(Button? button, Color color)
    {
        if (button?.TargetGraphic is { } graphic)
        {
            graphic.Color = color;
        }
    }

    private void Tint(Button? button, bool isOn) => Paint(button, isOn ? On : Off);

    private bool TryGetSave(out SaveData save)
    {
        // The null-forgiving mark only quiets the compiler: on a false result save is null, so
        // callers must leave without using it.
        save = SaveData.Of(World)!;
        if (save is not null)
        {
            return true;
        }

        World.Log.Warning("Debug: no saved progress to change");
        return false;
    }

    /// <summary>
    /// Must run once per object: a second pass would add each listener again, and a toggle would
    /// then flip back within the same click.
    /// </summary>
    private void Connect()
    {
        Wire(DeleteAllDataButton, DeleteAllData);
        Wire(CustomMode, EnableCustomMode);
        Wire(AllContentMode, EnableAllContentMode);
        Wire(ButModeLevelVariants, EnableModeLevelVariants);
        Wire(ButModeGirlCollection, EnableModeGirlCollection);
        Wire(ButModeButtonPress, EnableModeButtonPress);
        Wire(DebugEnableList, EnableListDebug);
        Wire(TutorialButton, SwitchTutorialState);
        Wire(SkipModuleButton, SkipModule);
        Wire(SkipLevelButton, SkipLevel);
        Wire(NextLevelButton, NextLevel);
        Wire(BackLevel, PrevLevel);
        Wire(SetLevelButton, SetLevel);
        Wire(SetSub, SetInputSubscribers);
        Wire(PrevBackgroundButton, PrevBackground);
        Wire(NextBackgroundButton, NextBackground);
        Wire(PrevGirlButton, PrevGirl);
        Wire(NextGirlButton, NextGirl);
        for (var i = 0; i < SetBrassiere.Length; i++)
        {
            // Each handler needs its own copy. Capturing i would share one variable, and after the
            // loop each button would pass the array's length, such as 4 for four sets.
            var index = i;
            Wire(SetBrassiere[i], () => SetIndexBrassiere(index));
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
