using Engine.Core;
using Engine.Injection;
using Engine.UI;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.BraSelection;

/// <summary>
/// The bra selection before a level (panel "BraSelection"): one button per bra variant of the current level.
/// Choosing one saves it as the level's variant and starts the level; Back returns to the menu.
/// </summary>
public sealed class BraSelectionPanel : UiPanelBase
{
    public const string MoreVariantsThanButtons = "Bra selection: the level has {0} bra variants but only {1} buttons; the others are not offered";

    public UiBaseAnimUtil? Animation;
    public List<BraSelectButton> BraButtons = [];

    [Inject]
    private UiManager? _uiManager;

    private PanelClips? _clips;

    // Set once a variant was chosen or Back was pressed: the panel is on its way out.
    private bool _leaving;

    private PanelClips Clips => _clips ??= new PanelClips(() => Animation);

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The bra selection needs the saved progress.");

    public override void Init()
    {
        base.Init();
        _leaving = false;
        var variants = Game?.LevelManager.CurrentVariantLevel.variantsBraConfigs ?? [];
        if (variants.Count > BraButtons.Count)
        {
            World.Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, MoreVariantsThanButtons, variants.Count, BraButtons.Count));
        }

        for (var i = 0; i < BraButtons.Count; i++)
        {
            var button = BraButtons[i];
            var offered = i < variants.Count;
            button.GameObject.SetActive(offered);
            if (offered)
            {
                var index = i;
                button.Init(variants[i].IconVariantLevel, () => Choose(index));
            }
        }

        Clips.PlayByType(AnimType.Show);
    }

    /// <summary>True while a clip of the panel plays.</summary>
    public override bool IsInAnimation() => Clips.IsPlaying;

    /// <summary>Bound to the back button: every bra button goes inert, then the panel leaves for the menu.</summary>
    public void Close()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        foreach (var button in BraButtons)
        {
            button.DisableClick();
        }

        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() => _uiManager?.ShowUiPanel(GameScenes.Menu, true)));
    }

    private void Choose(int index)
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        if (GetComponent<HitTester>() is { } hitTester)
        {
            hitTester.Enabled = false;
        }

        Save.SaveVariantsLevel(index);
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() => Game?.LaunchCurrentLevel()));
    }
}
