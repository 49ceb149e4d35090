using Engine.Core;
using Engine.Injection;
using LacePress.Ads;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Device;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Screens;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Girls;

/// <summary>
/// The girl collection (panel "GirlCollection"): every collection girl as a card. Tapping another open girl makes
/// her the girl of the current level; a reward girl opens after a rewarded advert; closed girls wait for their day.
/// </summary>
public sealed class GirlCollectionPanel : UiPanelBase
{
    public GirlCollectionPaginationManager? GirlCollectionPaginationManager;
    public UiBaseAnimUtil? Animation;

    [Inject]
    private UiManager? _uiManager;

    /// <summary>The collection entries last shown.</summary>
    public List<CharacterRequirementCollection> CharacterData = [];

    /// <summary>The position of the girl of the current level.</summary>
    public int SelecetedCharacterIndex;

    private PanelClips? _clips;

    // Set once Close was accepted: the screen is being left.
    private bool _leaving;

    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    private GameManager Game => World.Container.TryResolve<GameManager>(out var game) ? game : throw new InvalidOperationException("The girl collection needs the game controller.");

    private CharactersManager? Characters => World.Container.TryResolve<CharactersManager>(out var characters) ? characters : null;

    public override void Init()
    {
        base.Init();
        if (SaveData.Of(World) is { } save)
        {
            save.NewGirl = false;
        }

        UpdateData(true);
        Clips.PlayByType(AnimType.Show, PanelClips.OnEnd(() => Characters?.EnableCharacter(false)));
    }

    public override bool IsInAnimation() => Clips.IsPlaying;

    public void CloseButtonClick()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        Characters?.EnableCharacter(true);
        Game.GoHome(false);
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() => _uiManager?.ShowUiPanel(GameScenes.Menu, true)));
        TarvikAdsManager.Of(World).LaunchInterstitialMenu();
    }

    /// <summary>The handler of a tap on girl <paramref name="index"/>.</summary>
    public void SelectGirl(int index)
    {
        if (_leaving || index < 0 || index >= CharacterData.Count)
        {
            return;
        }

        var entry = CharacterData[index];
        if (entry.IsAds)
        {
            TarvikSdk.Of(World).ShowRewarded(TarvikAdsType.RewardGirlInCollection, watched =>
            {
                if (watched && this.IsAlive() && !_leaving)
                {
                    ApplyReward(index);
                }
            });
            return;
        }

        if (!entry.CharacterConfigCollection.IsOpen || index == SelecetedCharacterIndex)
        {
            return;
        }

        Game.SelectGirlCollection(index);
        UpdateData(false);
        TarvikAdsManager.Of(World).LaunchInterstitialSwitchElementCollection();
        VibroManager.Of(World).Impact(ImpactFeedback.Medium);
    }

    private void UpdateData(bool jump)
    {
        var levels = Game.LevelManager;
        CharacterData = levels.AllCharacterConfigsCollectionRequirementDay;
        SelecetedCharacterIndex = levels.IndexSelectAndOpenCharacter;
        GirlCollectionPaginationManager?.Init(CharacterData, SelecetedCharacterIndex, SelectGirl, jump);
    }

    private void ApplyReward(int index)
    {
        try
        {
            Game.SelectGirlCollection(index);
            UpdateData(false);
            VibroManager.Of(World).Impact(ImpactFeedback.Medium);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            World.Log.Warning(e.Message);
        }
    }
}
