using Engine.Core;

namespace LacePress.UiFramework.Panels;

/// <summary>
/// Base of every panel: the one panel component of a panel scene. Shows and hides its content root and raises
/// its show/hide animation event; the hide completes once every animation it started has ended.
/// </summary>
public abstract class UiPanelBase : Behaviour
{
    public GameObject? Dummy;

    private Action<AnimType, Action<int>?>? _showHideListeners;

    /// <summary>Keep-loaded: a hidden panel keeps its scene loaded and is shown again from it. Set by the panel's scene.</summary>
    public bool IsNotDeInitAsync { get; set; }

    /// <summary>The show/hide event the panel's animation components listen to.</summary>
    public AnimTypeEvent m_showHide => new(this, static p => ((UiPanelBase)p)._showHideListeners, static (p, l) => ((UiPanelBase)p)._showHideListeners = l);

    /// <summary>The name of the scene that holds the panel: the panel's name.</summary>
    public string Scene => GameObject.Scene?.Name ?? string.Empty;

    /// <summary>Runs once after the panel's scene has loaded.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Runs just before the panel's scene is unloaded.</summary>
    public virtual void DeInit()
    {
    }

    public virtual void Reset()
    {
    }

    /// <summary>Another panel was shown over this one, or this one was shown over <paramref name="panelType"/>.</summary>
    public virtual void ApplyOverlay(string panelType)
    {
    }

    public virtual void Show()
    {
        if (Dummy.IsAlive())
        {
            Dummy!.SetActive(true);
        }

        UiAnimEventHandler.Invoke(m_showHide, AnimType.Show, null);
    }

    public virtual void Hide(Action<UiPanelBase>? onCompleted)
    {
        UiAnimEventHandler.Invoke(m_showHide, AnimType.Hide, () =>
        {
            if (Dummy.IsAlive())
            {
                Dummy!.SetActive(false);
            }

            onCompleted?.Invoke(this);
        });
    }

    public virtual bool IsInAnimation() => false;

    /// <summary>The panel parameter of type <typeparamref name="T"/> stored under <paramref name="key"/>.</summary>
    public T GetParam<T>(string key) => World.Container.Resolve<T>(key);
}
