using Engine.Core;
using Engine.UI;
using LacePress.App;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens;

/// <summary>The start-up progress bar (panel "LoadingScreen").</summary>
public sealed class LoadingScreenPanel : UiPanelBase
{
    public Slider? FillImage;

    private PreloadSignals? _preload;

    public override void Init()
    {
        base.Init();
        SetProgress(0f);
        if (World.Container.TryResolve<PreloadSignals>(out var preload))
        {
            _preload = preload;
            preload.ChangeProgress += SetProgress;
        }
    }

    public void SetProgress(float value)
    {
        if (FillImage.IsAlive())
        {
            FillImage.Value = value;
        }

        if (value == 1f && _preload is not null)
        {
            _preload.ChangeProgress -= SetProgress;
        }
    }

    // The loading scene goes away with this panel: its handler must not stay on the preloader's event.
    protected override void OnDestroy()
    {
        if (_preload is not null)
        {
            _preload.ChangeProgress -= SetProgress;
        }
    }
}
