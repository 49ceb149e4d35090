using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.UI;
using Korvane.Core.Ui;
using LacePress.Ads;
using LacePress.Content;
using LacePress.Game;
using LacePress.Levels;
using LacePress.Screens.Show;

namespace LacePress.Screens.Personalization;

/// <summary>
/// The personalization screen (panel "Personalization") of the mannequin stage: a row of category tabs, the
/// entries and palettes of the category shown, and arrows that step through the categories and, on the last one,
/// complete the stage. The player's picks are republished as static events for the bra builder.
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

    private TabsController? tabsController;
    private Routine? timerRoutine;
    private PanelClips? clips;
    private bool arrowsShown;
    private bool initialised;

    // Set once the hide clip of the completion has started: a second press of the last arrow does nothing.
    private bool completing;

    /// <summary>An entry was picked: its category and its loaded assets.</summary>
    public static event Action<ItemType, IReadOnlyList<object?>>? ItemSelect;

    /// <summary>A category was reset.</summary>
    public static event Action<ItemType>? ClearItem;

    /// <summary>A palette was picked while the category was shown.</summary>
    public static event Action<ItemType, ColorsInfo>? ColorSelected;

    /// <summary>The player completed the personalization.</summary>
    public static event Action? OnNextStageClick;

    /// <summary>Raised when the panel is initialised, with its hit tester.</summary>
    public static event Action<HitTester>? RaycasterInitialised;

    /// <summary>The entry picked last per category during this level.</summary>
    public static Dictionary<ItemType, int> ActiveItemIndexes { get; } = [];

    /// <summary>The category shown last during this level.</summary>
    public static ItemType SelectedItemType { get; private set; } = ItemType.None;

    /// <summary>The palette picked last during this level.</summary>
    public static int SelectedColorIndex { get; private set; }

    public TabsController? ActiveTabs => tabsController;

    public bool Initialised => initialised;

    private PanelClips Clips => clips ??= new PanelClips(() => _animation);

    private static bool IsCameraMoving => CameraManager.Instance?.IsMoveCamera ?? false;

    public static void ResetStatics()
    {
        ItemSelect = null;
        ClearItem = null;
        ColorSelected = null;
        OnNextStageClick = null;
        RaycasterInitialised = null;
        ForgetLevel();
    }

    public override void Init()
    {
        base.Init();
        var level = GameManager.Instance?.LevelManager.CurrentLevel;
        var types = level?.BraItemTypes ?? [];
        if (SelectedItemType == ItemType.None && types.Count > 0)
        {
            SelectedItemType = types[0];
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
            tabsController.Init(icons, SelectedItemType);
        }

        Clips.PlayByType(AnimType.Show);
        if (_mousePressCounter is not null)
        {
            _mousePressCounter.PressComplete += PressCounterComplete;
        }

        timerRoutine = StartRoutine(ArrowsHint());
        if (GetComponent<HitTester>() is { } hitTester)
        {
            RaycasterInitialised?.Invoke(hitTester);
        }

        GameManager.OnStartLevel -= ForgetLevel;
        GameManager.OnStartLevel += ForgetLevel;
        initialised = true;
    }

    public void HomeButtonClick()
    {
        if (IsCameraMoving)
        {
            return;
        }

        _daysText?.Hide();
        Clips.PlayByIndex(HomeClip, PanelClips.OnEnd(() => GameManager.Instance?.GoHome(true)));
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

    private static void ForgetLevel()
    {
        GameManager.OnStartLevel -= ForgetLevel;
        ActiveItemIndexes.Clear();
        SelectedItemType = ItemType.None;
        SelectedColorIndex = 0;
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
        SelectedItemType = type;
        var remembered = ActiveItemIndexes.GetValueOrDefault(type, -1);
        _itemTypeTabCollection?.Init(type, remembered);
        _colorsTabCollection?.Init(SelectedColorIndex);
        _textureTabCollection?.Init(type, ActiveItemIndexes.GetValueOrDefault(ItemType.Material, -1));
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
        ActiveItemIndexes[type] = source?.SelectedIndex ?? 0;
        ItemSelect?.Invoke(type, assets);
        TarvikAdsManager.Of(World).LaunchInterstitialSwitchElementCustom();
    }

    private void CategoryReset(ItemType type) => ClearItem?.Invoke(type);

    private void PalettePicked(ColorsInfo palette)
    {
        SelectedColorIndex = _colorsTabCollection?.SelectedIndex ?? 0;
        ColorSelected?.Invoke(SelectedItemType, palette);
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
            OnNextStageClick?.Invoke();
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
