/*
 * Runs the customisation step of a level: Init picks the row of category tabs that fits the
 * level's categories, connects the grids and starts the turn hint. A category chosen in the row
 * reaches CategorySelected, which refills the grids from the remembered picks and resizes the
 * card. A tile pressed in a grid comes back through EntryPicked, CategoryReset or PalettePicked,
 * which pass it on as a signal. The picks live in PersonalizationPicks, not in the panel, so they
 * survive its destruction until the next level starts. Completion ends the screen once, after the
 * hide clip.
 */
using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.UI;
using LacePress.Ads;
using LacePress.Content.Catalogues;
using LacePress.Content.Sound;
using LacePress.Game;
using LacePress.Levels;
using LacePress.Screens.Show;
using LacePress.Sound;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Personalization;

/// <summary>
/// The personalization screen (panel "Personalization") of the mannequin stage: a row of category tabs, the
/// entries and palettes of the category shown, and arrows that step through the categories and, on the last one,
/// complete the stage. The player's picks are republished on the world's <see cref="PersonalizationSignals"/> for
/// the bra builder and remembered in its <see cref="PersonalizationPicks"/>.
/// </summary>
public sealed class PersonalizationPanel : UiPanelBase
{
    /// <summary>
    /// These three indexes are positions in the tweener list that PersonalizationScene.Animation
    /// builds, so that list and these numbers must change together. The show and hide clips are
    /// played by type instead.
    /// </summary>
    public const int HomeClip = 2;
    public const int ArrowsOffClip = 3;
    public const int ArrowsHintClip = 4;
    public const string TabErrorFormat = "Error tab initialisation, collection have {0} items";

    public ItemTypeTabCollection? ItemTypeTabCollection;
    public TextureTabCollection? TextureTabCollection;
    public ColorsTabCollection? ColorsTabCollection;

    /// <summary>The bottom card holding the grids; its height follows the rows of the grid shown.</summary>
    public RectTransform? Card;
    public int CardRowTiles = 4;
    public float CardHeight = 620f;
    public float CardHeightTwoRows = 780f;
    public List<TabsController> Tabs = [];
    public UiBaseAnimUtil? Animation;
    public Label? TopPanelText;
    public MousePressCounter? MousePressCounter;
    public float TimeToShowArrows = 3f;
    public float TimeToFadeArrows = 2f;
    public Button? HomeButton;
    public DaysText? DaysText;
    public IPersonalizationTutorial? TutorialController;

    [Inject]
    private CollectionsController? _collectionsController;

    [Inject]
    private UiManager? _uiManager;

    [Inject]
    private readonly PersonalizationSignals _signals = null!;

    [Inject]
    private readonly PersonalizationPicks _picks = null!;

    /// <summary>
    /// The row whose button count equals the level's category count. It is null when no row fits,
    /// and Init then logs an error and skips the row's setup.
    /// </summary>
    private TabsController? _tabsController;
    private Routine? _timerRoutine;
    private Routine? _fadeRoutine;
    private PanelClips? _clips;
    /// <summary>
    /// Turns true when the hint clip starts and does not go back. PressCounterComplete reads it to
    /// know whether the timer or the fade is the routine to stop.
    /// </summary>
    private bool _arrowsShown;
    private bool _initialised;

    // Set once the hide clip of the completion has started: a second press of the last arrow does nothing.
    private bool _completing;

    public TabsController? ActiveTabs => _tabsController;

    public bool Initialised => _initialised;

    /// <summary>
    /// Created on first use with a delegate rather than the value, so Animation can be assigned
    /// after the panel is constructed.
    /// </summary>
    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    private bool IsCameraMoving => CameraManager.IsMovingIn(World);

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    public override void Init()
    {
        base.Init();
        var level = Game?.LevelManager.CurrentLevel;
        // Without a game or a current level the list is empty: no default category is chosen and
        // the row search looks for zero buttons.
        var types = level?.BraItemTypes ?? [];
        if (_picks.SelectedItemType == ItemType.None && types.Count > 0)
        {
            _picks.SelectedItemType = types[0];
        }

        _tabsController = Tabs.Find(tabs => tabs.ButtonsAmount == types.Count);
        if (_tabsController is null)
        {
            World.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, TabErrorFormat, types.Count));
        }

        // The grids are wired before the row is initialised, so a category selection raised from
        // there already finds their handlers and their CollectionsController; the model grid waits
        // in a polling loop until it has one that is initialised.
        WireCollections();
        if (_tabsController is not null)
        {
            foreach (var row in Tabs)
            {
                row.GameObject.SetActive(row == _tabsController);
            }

            _tabsController.ItemTypeSelected += CategorySelected;
            _tabsController.CompletePersonalisation += Completion;
            var icons = types.Select(t => new KeyValuePair<ItemType, Sprite?>(t, _collectionsController?.GetItemTypeIcon(t))).ToList();
            _tabsController.Init(icons, _picks.SelectedItemType);
        }

        Clips.PlayByType(AnimType.Show);
        if (MousePressCounter is not null)
        {
            MousePressCounter.PressComplete += PressCounterComplete;
        }

        _timerRoutine = StartRoutine(ArrowsHint());
        if (GetComponent<HitTester>() is { } hitTester)
        {
            _signals.RaiseRaycasterInitialised(hitTester);
        }

        // The picks stay after this panel closes; the level start signal clears them. Asking again
        // on each opening leaves a single subscription.
        _picks.ForgetAtNextLevel();
        _initialised = true;
    }

    public void HomeButtonClick()
    {
        if (IsCameraMoving)
        {
            return;
        }

        DaysText?.Hide();
        // The game goes home from the clip's end callback, so the exit fade plays first; the
        // button is disabled meanwhile to keep a second press from starting it again.
        Clips.PlayByIndex(HomeClip, PanelClips.OnEnd(() => Game?.GoHome(true)));
        if (HomeButton.IsAlive())
        {
            HomeButton.Interactable = false;
        }
    }

    public void SettingsButtonClick()
    {
        if (!IsCameraMoving)
        {
            _uiManager?.ShowUiPanel(GameScenes.Settings, false);
        }
    }

    protected override void OnDestroy()
    {
        if (MousePressCounter is not null)
        {
            MousePressCounter.PressComplete -= PressCounterComplete;
        }

        // The remaining handlers are attached only in Init, so a panel destroyed before it
        // finished has nothing more to detach here.
        if (!_initialised)
        {
            return;
        }

        if (_tabsController is not null)
        {
            _tabsController.ItemTypeSelected -= CategorySelected;
            _tabsController.CompletePersonalisation -= Completion;
        }

        foreach (var collection in new TabController?[] { ItemTypeTabCollection, TextureTabCollection })
        {
            if (collection is not null)
            {
                collection.ItemSelect -= EntryPicked;
                collection.Clear -= CategoryReset;
            }
        }

        if (ColorsTabCollection is not null)
        {
            ColorsTabCollection.ColorSelected -= PalettePicked;
        }
    }

    private void WireCollections()
    {
        foreach (var collection in new TabController?[] { ItemTypeTabCollection, TextureTabCollection })
        {
            if (collection is null)
            {
                continue;
            }

            // Removing before adding keeps one subscription per handler if the wiring runs twice;
            // a double one would raise each pick's signal and sound twice.
            collection.ItemSelect -= EntryPicked;
            collection.Clear -= CategoryReset;
            collection.ItemSelect += EntryPicked;
            collection.Clear += CategoryReset;
            collection.CollectionsController = _collectionsController;
        }

        if (ColorsTabCollection is not null)
        {
            ColorsTabCollection.ColorSelected -= PalettePicked;
            ColorsTabCollection.ColorSelected += PalettePicked;
            ColorsTabCollection.CollectionsController = _collectionsController;
        }
    }

    private void CategorySelected(ItemType type)
    {
        _picks.SelectedItemType = type;
        GameSound.Of(World).Play(SoundNames.Tab);
        // −1 means nothing was picked in this category yet, while 0 is a real pick of the first
        // entry.
        var remembered = _picks.ActiveItemIndexes.GetValueOrDefault(type, -1);
        ItemTypeTabCollection?.Init(type, remembered);
        if (type == ItemType.Color)
        {
            ColorsTabCollection?.Init(_picks.SelectedColorIndex);
        }
        else
        {
            ColorsTabCollection?.HideTabs();
        }

        // The swatch index is looked up under Material whatever category is shown, since
        // EntryPicked stores swatch picks under that key.
        TextureTabCollection?.Init(type, _picks.ActiveItemIndexes.GetValueOrDefault(ItemType.Material, -1));
        FitCard(type);
        if (TopPanelText.IsAlive())
        {
            TopPanelText.Text = _collectionsController?.GetItemTypeName(type) ?? string.Empty;
        }

        // Both −1 and 0 count as nothing selected for the tutorial; only index 1 or higher passes
        // true.
        TutorialController?.InitTutorial(remembered > 0);
        TarvikAdsManager.Of(World).LaunchInterstitialSwitchMarkCustom();
    }

    // The card is as tall as the grid it shows: two rows of tiles when the category has more entries than one row holds.
    private void FitCard(ItemType type)
    {
        if (!Card.IsAlive())
        {
            return;
        }

        // With four tiles to a row, 4 entries give the 620 card and 5 give the 780 one. A missing
        // collection or a category without loaded icons gets the low card.
        var twoRows = _collectionsController is { } collections
            && collections.loadedIcons.TryGetValue(type, out var entries)
            && entries.Count > CardRowTiles;
        Card.SizeDelta = Card.SizeDelta with { Y = twoRows ? CardHeightTwoRows : CardHeight };
    }

    private void EntryPicked(ItemType type, IReadOnlyList<object?> assets)
    {
        // The pick event carries the assets but not the index, so it is read from the collection
        // that raised it. ItemTypeTabCollection sets SelectedIndex before raising, which makes the
        // value current here.
        TabController? source = type == ItemType.Material ? TextureTabCollection : ItemTypeTabCollection;
        _picks.ActiveItemIndexes[type] = source?.SelectedIndex ?? 0;
        _signals.RaiseItemSelect(type, assets);
        GameSound.Of(World).Play(PickSounds.For(type));
        TarvikAdsManager.Of(World).LaunchInterstitialSwitchElementCustom();
    }

    private void CategoryReset(ItemType type) => _signals.RaiseClearItem(type);

    private void PalettePicked(ColorsInfo palette)
    {
        _picks.SelectedColorIndex = ColorsTabCollection?.SelectedIndex ?? 0;
        // A palette has no category of its own, so the signal adds the one stored by the last
        // CategorySelected.
        _signals.RaiseColorSelected(_picks.SelectedItemType, palette);
        GameSound.Of(World).Play(SoundNames.PickColor);
    }

    private void Completion()
    {
        if (_completing)
        {
            return;
        }

        // Set before the clip starts, because the next-stage signal waits for the clip's end and
        // further presses can arrive in between.
        _completing = true;
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() =>
        {
            _signals.RaiseNextStageClick();
            TutorialController?.CompleteTutorial();
        }));
    }

    /// <summary>
    /// With the default times the hint appears after 3 seconds and leaves 2 seconds later. A
    /// completed press at second 1 cancels it unseen; one at second 4 removes it early.
    /// </summary>
    private IEnumerator ArrowsHint()
    {
        yield return new WaitForSecondsRealtime(TimeToShowArrows);
        _timerRoutine = null;
        _arrowsShown = true;
        Clips.PlayByIndex(ArrowsHintClip);
        _fadeRoutine = StartRoutine(FadeArrows());
    }

    // The hint stays a moment, then goes by itself if the player has not turned the mannequin yet.
    private IEnumerator FadeArrows()
    {
        yield return new WaitForSecondsRealtime(TimeToFadeArrows);
        // Cleared before the call below, so PressCounterComplete does not try to stop the routine
        // it is running in.
        _fadeRoutine = null;
        PressCounterComplete();
    }

    /// <summary>
    /// Reached from the press counter or from FadeArrows, whichever comes first. Unsubscribing at
    /// once keeps a later press from playing the hint's exit clip a second time.
    /// </summary>
    private void PressCounterComplete()
    {
        if (MousePressCounter is not null)
        {
            MousePressCounter.PressComplete -= PressCounterComplete;
        }

        if (_arrowsShown)
        {
            StopRoutine(_fadeRoutine);
            _fadeRoutine = null;
            Clips.PlayByIndex(ArrowsOffClip);
            return;
        }

        StopRoutine(_timerRoutine);
        _timerRoutine = null;
    }
}
