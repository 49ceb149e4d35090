using Engine.Injection;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Screens;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Ranks;

/// <summary>The ranks list (panel "Ranks"): every rank on a zig-zag path, the highest at the top.</summary>
public sealed class RanksPanel : UiPanelBase
{
    public RanksConfig? RanksConfig;
    public RanksPaginationManager? RanksPaginationManager;
    public UiBaseAnimUtil? Animation;

    [Inject]
    private UiManager? _uiManager;

    private PanelClips? _clips;

    // Set once the back button has been used: a second tap during the exit clip does nothing.
    private bool _leaving;

    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    private CharactersManager? Characters => World.Container.TryResolve<CharactersManager>(out var characters) ? characters : null;

    public override void Init()
    {
        if (RanksConfig is not null)
        {
            RanksPaginationManager?.Init(RanksConfig, OnRankSelected);
        }

        base.Init();
        _leaving = false;
        Clips.PlayByType(AnimType.Show, PanelClips.OnEnd(() => Characters?.EnableCharacter(false)));
    }

    public override bool IsInAnimation() => Clips.IsPlaying;

    /// <summary>The back button: the girl comes back and the menu replaces the list once the Hide clip ends.</summary>
    public void Return()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        Characters?.EnableCharacter(true);
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() => _uiManager?.ShowUiPanel(GameScenes.Menu, true)));
    }

    /// <summary>A tapped rank: the list has no action for it.</summary>
    public void OnRankSelected(int rankIndex)
    {
    }
}
