using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.UI;
using LacePress.Ads;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Levels;
using LacePress.Screens.Show;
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
    public const int HomeClip = 2;
    public const int ArrowsOffClip = 3;
    public const int ArrowsHintClip = 4;
    public const string TabErrorFormat = "Error tab initialisation, collection have {0} items";

    public ItemTypeTabCollection? _itemTypeTabCollection;
    public TextureTabCollection? _textureTabCollection;
    public ColorsTabCollection? _colorsTabCollection;
    public List<TabsController> _tabs = [];
    public UiBaseAnimUtil? _animation;
    public Label? _topPanelText;
    public MousePressCounter? _mousePressCounter;
    public float _timeToShowArrows = 3f;
    public Button? _homeButton;
    public DaysText? _daysText;
    public IPersonalizationTutorial? _tutorialController;

    [Inject]
    public CollectionsController? collectionsController;

    [Inject]
    public UiManager? uiManager;

    [Inject]
    private readonly PersonalizationSignals _signals = null!;

    [Inject]
    private readonly PersonalizationPicks _picks = null!;

    private TabsController? tabsController;
    private Routine? timerRoutine;
    private PanelClips? clips;
    private bool arrowsShown;
    private bool initialised;

    // Set once the hide clip of the completion has started: a second press of the last arrow does nothing.
    private bool completing;

    public TabsController? ActiveTabs => tabsController;

    public bool Initialised => initialised;

    private PanelClips Clips => clips ??= new PanelClips(() => _animation);

    private bool IsCameraMoving => World.Container.TryResolve<CameraManager>(out var rig) && rig.IsMoveCamera;

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    public override void Init()
    {
        base.Init();
        var level = Game?.LevelManager.CurrentLevel;
        var types = level?.BraItemTypes ?? [];
        if (_picks.SelectedItemType == ItemType.None && types.Count > 0)
        {
            _picks.SelectedItemType = types[0];
        }

        tabsController = _tabs.Find(tabs => tabs.ButtonsAmount == types.Count);
        if (tabsController is null)
        {
            World.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, TabErrorFormat, types.Count));
        }

        WireCollections();
        if (tabsController is not null)
        {
            foreach (var row in _tabs)
            {
                row.GameObject.SetActive(row == tabsController);
            }

            tabsController.ItemTypeSelected += CategorySelected;
            tabsController.CompletePersonalisation += Completion;
            var icons = types.Select(t => new KeyValuePair<ItemType, Sprite?>(t, collectionsController?.GetItemTypeIcon(t))).ToList();
            tabsController.Init(icons, _picks.SelectedItemType);
        }

        Clips.PlayByType(AnimType.Show);
        if (_mousePressCounter is not null)
        {
            _mousePressCounter.PressComplete += PressCounterComplete;
        }

        timerRoutine = StartRoutine(ArrowsHint());
        if (GetComponent<HitTester>() is { } hitTester)
        {
            _signals.RaiseRaycasterInitialised(hitTester);
        }

        _picks.ForgetAtNextLevel();
        initialised = true;
    }

    public void HomeButtonClick()
    {
        if (IsCameraMoving)
        {
            return;
        }

        _daysText?.Hide();
        Clips.PlayByIndex(HomeClip, PanelClips.OnEnd(() => Game?.GoHome(true)));
        if (_homeButton.IsAlive())
        {
            _homeButton.Interactable = false;
        }
    }

    public void SettingsButtonClick()
    {
        if (!IsCameraMoving)
        {
            uiManager?.ShowUiPanel(GameScenes.Settings, false);
        }
    }

    protected override void OnDestroy()
    {
        if (_mousePressCounter is not null)
        {
            _mousePressCounter.PressComplete -= PressCounterComplete;
        }

        if (!initialised)
        {
            return;
        }

        if (tabsController is not null)
        {
            tabsController.ItemTypeSelected -= CategorySelected;
            tabsController.CompletePersonalisation -= Completion;
        }

        foreach (var collection in new TabController?[] { _itemTypeTabCollection, _textureTabCollection })
        {
            if (collection is not null)
            {
                collection.ItemSelect -= EntryPicked;
                collection.Clear -= CategoryReset;
            }
        }

        if (_colorsTabCollection is not null)
        {
            _colorsTabCollection.ColorSelected -= PalettePicked;
        }
    }

    private void WireCollections()
    {
        foreach (var collection in new TabController?[] { _itemTypeTabCollection, _textureTabCollection })
        {
            if (collection is null)
            {
                continue;
            }

            collection.ItemSelect -= EntryPicked;
            collection.Clear -= CategoryReset;
            collection.ItemSelect += EntryPicked;
            collection.Clear += CategoryReset;
            collection.CollectionsController = collectionsController;
        }

        if (_colorsTabCollection is not null)
        {
            _colorsTabCollection.ColorSelected -= PalettePicked;
            _colorsTabCollection.ColorSelected += PalettePicked;
            _colorsTabCollection.CollectionsController = collectionsController;
        }
    }

    private void CategorySelected(ItemType type)
    {
        _picks.SelectedItemType = type;
        var remembered = _picks.ActiveItemIndexes.GetValueOrDefault(type, -1);
        _itemTypeTabCollection?.Init(type, remembered);
        _colorsTabCollection?.Init(_picks.SelectedColorIndex);
        _textureTabCollection?.Init(type, _picks.ActiveItemIndexes.GetValueOrDefault(ItemType.Material, -1));
        if (_topPanelText.IsAlive())
        {
            _topPanelText.Text = collectionsController?.GetItemTypeName(type) ?? string.Empty;
        }

        _tutorialController?.InitTutorial(remembered > 0);
        TarvikAdsManager.Of(World).LaunchInterstitialSwitchMarkCustom();
    }

    private void EntryPicked(ItemType type, IReadOnlyList<object?> assets)
    {
        TabController? source = type == ItemType.Material ? _textureTabCollection : _itemTypeTabCollection;
        _picks.ActiveItemIndexes[type] = source?.SelectedIndex ?? 0;
        _signals.RaiseItemSelect(type, assets);
        TarvikAdsManager.Of(World).LaunchInterstitialSwitchElementCustom();
    }

    private void CategoryReset(ItemType type) => _signals.RaiseClearItem(type);

    private void PalettePicked(ColorsInfo palette)
    {
        _picks.SelectedColorIndex = _colorsTabCollection?.SelectedIndex ?? 0;
        _signals.RaiseColorSelected(_picks.SelectedItemType, palette);
    }

    private void Completion()
    {
        if (completing)
        {
            return;
        }

        completing = true;
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() =>
        {
            _signals.RaiseNextStageClick();
            _tutorialController?.CompleteTutorial();
        }));
    }

    private IEnumerator ArrowsHint()
    {
        yield return new WaitForSecondsRealtime(_timeToShowArrows);
        timerRoutine = null;
        arrowsShown = true;
        Clips.PlayByIndex(ArrowsHintClip);
    }

    private void PressCounterComplete()
    {
        if (_mousePressCounter is not null)
        {
            _mousePressCounter.PressComplete -= PressCounterComplete;
        }

        if (arrowsShown)
        {
            Clips.PlayByIndex(ArrowsOffClip);
            return;
        }

        StopRoutine(timerRoutine);
        timerRoutine = null;
    }
}
