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
    public GirlCollectionPaginationManager? _girlCollectionPaginationManager;
    public UiBaseAnimUtil? _animation;

    [Inject]
    public UiManager? uiManager;

    /// <summary>The collection entries last shown.</summary>
    public List<CharacterRequirementCollection> characterData = [];

    /// <summary>The position of the girl of the current level.</summary>
    public int selecetedCharacterIndex;

    private PanelClips? clips;

    // Set once Close was accepted: the screen is being left.
    private bool leaving;

    private PanelClips Clips => clips ??= new PanelClips(() => _animation);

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
        if (leaving)
        {
            return;
        }

        leaving = true;
        Characters?.EnableCharacter(true);
        Game.GoHome(false);
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() => uiManager?.ShowUiPanel(GameScenes.Menu, true)));
        TarvikAdsManager.Of(World).LaunchInterstitialMenu();
    }

    /// <summary>The handler of a tap on girl <paramref name="index"/>.</summary>
    public void SelectGirl(int index)
    {
        if (leaving || index < 0 || index >= characterData.Count)
        {
            return;
        }

        var entry = characterData[index];
        if (entry.IsAds)
        {
            TarvikSdk.Of(World).ShowRewarded(TarvikAdsType.RewardGirlInCollection, watched =>
            {
                if (watched && this.IsAlive() && !leaving)
                {
                    ApplyReward(index);
                }
            });
            return;
        }

        if (!entry.CharacterConfigCollection.IsOpen || index == selecetedCharacterIndex)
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
        characterData = levels.AllCharacterConfigsCollectionRequirementDay;
        selecetedCharacterIndex = levels.IndexSelectAndOpenCharacter;
        _girlCollectionPaginationManager?.Init(characterData, selecetedCharacterIndex, SelectGirl, jump);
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
