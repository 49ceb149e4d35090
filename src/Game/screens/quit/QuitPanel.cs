using Engine.Hosting;
using Engine.Injection;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Quit;

/// <summary>
/// The small "leave the game?" dialog over the menu (panel <see cref="QuitScene.Name"/>): Quit ends the
/// application, Stay (or the cross) closes the dialog with its Hide clip. Taps while it leaves do nothing.
/// </summary>
public sealed class QuitPanel : UiPanelBase
{
    public UiBaseAnimUtil? AnimationComponent;

    [Inject]
    private UiManager? _uiManager;

    private PanelClips? _clips;
    private bool _closing;

    private PanelClips Clips => _clips ??= new PanelClips(() => AnimationComponent);

    public override void Init()
    {
        base.Init();
        _closing = false;
        Clips.PlayByType(AnimType.Show);
    }

    public override bool IsInAnimation() => Clips.IsPlaying;

    public void Stay()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() => _uiManager?.HidePanel(QuitScene.Name)));
    }

    /// <summary>Ends the application; the progress is already saved.</summary>
    public void Quit()
    {
        if (_closing)
        {
            return;
        }

        if (World.Container.TryResolve<IApplicationControl>(out var application))
        {
            World.Log.Info("Quit from the menu.");
            application.Quit();
        }
        else
        {
            World.Log.Warning("Quit asked, but this host has no application to end.");
        }
    }
}
