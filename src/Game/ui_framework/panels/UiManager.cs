using Engine.Core;
using Engine.Scenes;

namespace LacePress.UiFramework.Panels;

/// <summary>
/// The panel manager: shows and hides panels by name. A panel's scene is loaded additively the first time it is
/// asked for, initialised once, shown and hidden through its show/hide event, and unloaded after it is hidden.
/// </summary>
public sealed partial class UiManager
{
    private const float LoadPollSeconds = 0.01f;

    private readonly World world;
    private readonly Dictionary<string, UiPanelBase> m_showedPanels = [];
    private readonly Dictionary<string, UiPanelBase> m_panelsToHide = [];
    private readonly Dictionary<string, UiPanelBase> m_initedPanels = [];
    private readonly HashSet<string> m_loadingUi = [];
    private readonly HashSet<string> m_targetUnloadPanels = [];

    // Panels whose scene holds no panel component: reported once, never waited on again.
    private readonly HashSet<string> brokenPanels = [];

    public UiManager(World world) => this.world = world;

    /// <summary>The panel shown last; empty once it is hidden or reloaded; unset at first.</summary>
    public string? PanelName { get; private set; }

    public IReadOnlyCollection<string> ShowedPanels => m_showedPanels.Keys;

    public bool IsInitialised(string panelName) => m_initedPanels.ContainsKey(panelName);

    public bool IsShowed(string panelName) => m_showedPanels.ContainsKey(panelName);

    public bool IsLoading(string panelName) => m_loadingUi.Contains(panelName);

    public UiPanelBase? FindInitialisedUiPanel(string panelName) => m_initedPanels.GetValueOrDefault(panelName);

    /// <summary>Starts a show request and returns at once; with the flag the panel replaces every other panel.</summary>
    public void ShowUiPanel(string panelName, bool unloadCurrentOtherPanels) =>
        _ = ShowRequestAsync(panelName, unloadCurrentOtherPanels);

    public void HidePanel(string panelNameToHide)
    {
        if (m_panelsToHide.ContainsKey(panelNameToHide) || !m_showedPanels.TryGetValue(panelNameToHide, out var panel))
        {
            return;
        }

        panel.Hide(TryToUnload);
        m_panelsToHide[panelNameToHide] = panel;
        m_showedPanels.Remove(panelNameToHide);
        if (PanelName == panelNameToHide)
        {
            PanelName = string.Empty;
        }
    }

    /// <summary>Unloads a shown panel at once and shows it freshly; otherwise the same as a show request.</summary>
    public void ReloadPanel(string panelName, bool unloadCurrentOtherPanels)
    {
        if (!m_showedPanels.TryGetValue(panelName, out var panel))
        {
            ShowUiPanel(panelName, unloadCurrentOtherPanels);
            return;
        }

        panel.Hide(null);
        Unload(panelName, name => ShowUiPanel(name, unloadCurrentOtherPanels));
        if (PanelName == panelName)
        {
            PanelName = string.Empty;
        }
    }

    /// <summary>Starts loading the panel's scene unless it is initialised or loading already.</summary>
    public void InitPanel(string panelName)
    {
        if (IsInitialised(panelName) || IsLoading(panelName))
        {
            return;
        }

        var operation = world.Scenes.LoadSceneAsync(panelName, LoadSceneMode.Additive);
        var pending = new AsyncLoadingSceneUi(operation, panelName);
        m_loadingUi.Add(panelName);
        operation.Completed += _ => Loaded(pending);
    }

    private async Task ShowRequestAsync(string panelName, bool unloadCurrentOtherPanels)
    {
        try
        {
            if (panelName == PanelName || m_panelsToHide.ContainsKey(panelName) || brokenPanels.Contains(panelName))
            {
                return;
            }

            var panel = FindInitialisedUiPanel(panelName);
            if (unloadCurrentOtherPanels)
            {
                m_targetUnloadPanels.UnionWith(m_loadingUi);
                m_targetUnloadPanels.UnionWith(m_initedPanels.Keys);
            }

            m_targetUnloadPanels.Remove(panelName);
            if (panel is null)
            {
                if (!IsLoading(panelName))
                {
                    InitPanel(panelName);
                }

                while (IsLoading(panelName))
                {
                    await world.Waits.Delay(LoadPollSeconds, unscaled: true);
                }

                panel = FindInitialisedUiPanel(panelName);
                if (panel is null)
                {
                    return;
                }
            }

            ShowStep(panel, unloadCurrentOtherPanels);
        }
        catch (Exception e)
        {
            world.Log.Exception(e, $"Show request of panel '{panelName}'");
        }
    }

    private void ShowStep(UiPanelBase activate, bool unloadCurrentOtherPanels)
    {
        if (unloadCurrentOtherPanels)
        {
            var marked = m_showedPanels.Keys.Where(m_targetUnloadPanels.Contains).ToList();
            foreach (var name in marked)
            {
                m_targetUnloadPanels.Remove(name);
                HidePanel(name);
            }
        }

        foreach (var shown in m_showedPanels.Values.ToList())
        {
            shown.ApplyOverlay(activate.Scene);
        }

        activate.Show();
        activate.ApplyOverlay(PanelName ?? string.Empty);
        m_showedPanels.TryAdd(activate.Scene, activate);
        PanelName = activate.Scene;
    }

    private void Loaded(AsyncLoadingSceneUi pending)
    {
        var name = pending.UiPanelType;
        var panel = pending.AsyncOperation.Succeeded ? FindPanelComponent(name) : null;
        if (panel is null)
        {
            // A scene without a panel would otherwise keep every show request of it polling forever.
            m_loadingUi.Remove(name);
            m_targetUnloadPanels.Remove(name);
            brokenPanels.Add(name);
            world.Log.Error(pending.AsyncOperation.Error is { } error
                ? $"Panel '{name}' could not be loaded: {error}"
                : $"Panel '{name}' has no panel component on a root object of its scene");
            return;
        }

        panel.Init();
        m_initedPanels[name] = panel;
        m_loadingUi.Remove(name);
        if (m_targetUnloadPanels.Remove(name))
        {
            TryToUnload(panel);
        }
    }

    private UiPanelBase? FindPanelComponent(string sceneName)
    {
        if (world.Scenes.GetSceneByName(sceneName) is not { } scene)
        {
            return null;
        }

        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponent<UiPanelBase>() is { } panel)
            {
                return panel;
            }
        }

        return null;
    }

    private void TryToUnload(UiPanelBase panel)
    {
        if (!panel.IsNotDeInitAsync)
        {
            Unload(panel.Scene, null);
        }
    }

    private void Unload(string panelName, Action<string>? callback)
    {
        if (m_initedPanels.TryGetValue(panelName, out var panel) && panel.IsAlive())
        {
            panel.DeInit();
        }

        var operation = world.Scenes.UnloadSceneAsync(panelName);
        operation.Completed += _ =>
        {
            m_initedPanels.Remove(panelName);
            m_showedPanels.Remove(panelName);
            m_panelsToHide.Remove(panelName);
            callback?.Invoke(panelName);
        };
    }
}
