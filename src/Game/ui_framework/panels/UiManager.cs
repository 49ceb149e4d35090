using Engine.Core;
using Engine.Scenes;
using LacePress.Content.Sound;
using LacePress.Sound;

namespace LacePress.UiFramework.Panels;

/// <summary>
/// The panel manager: shows and hides panels by name. A panel's scene is loaded additively the first time it is
/// asked for, initialised once, shown and hidden through its show/hide event, and unloaded after it is hidden
/// (a keep-loaded panel stays loaded and is shown again from its scene). A panel scene that fails to load is
/// unloaded, and a later request tries it once more.
/// </summary>
public sealed partial class UiManager
{
    private const float LoadPollSeconds = 0.01f;

    // A panel scene is loaded at most this many times in a row without a panel before its requests are refused.
    private const int MaxLoadAttempts = 2;

    private readonly World _world;
    private readonly Dictionary<string, UiPanelBase> _showedPanels = [];
    private readonly Dictionary<string, UiPanelBase> _panelsToHide = [];
    private readonly Dictionary<string, UiPanelBase> _initedPanels = [];
    private readonly HashSet<string> _loadingUi = [];
    private readonly HashSet<string> _targetUnloadPanels = [];

    // How many loads of a panel scene in a row gave no panel (failed, or a scene without a panel component).
    private readonly Dictionary<string, int> _failedLoads = [];

    public UiManager(World world) => this._world = world;

    /// <summary>The panel shown last; empty once it is hidden or reloaded; unset at first.</summary>
    public string? PanelName { get; private set; }

    public IReadOnlyCollection<string> ShowedPanels => _showedPanels.Keys;

    public bool IsInitialised(string panelName) => _initedPanels.ContainsKey(panelName);

    public bool IsShowed(string panelName) => _showedPanels.ContainsKey(panelName);

    public bool IsLoading(string panelName) => _loadingUi.Contains(panelName);

    public UiPanelBase? FindInitialisedUiPanel(string panelName) => _initedPanels.GetValueOrDefault(panelName);

    /// <summary>Starts a show request and returns at once; with the flag the panel replaces every other panel.</summary>
    public void ShowUiPanel(string panelName, bool unloadCurrentOtherPanels)
    {
        GameSound.Of(_world).PlayOverlayOpen(panelName, unloadCurrentOtherPanels);
        _ = ShowRequestAsync(panelName, unloadCurrentOtherPanels);
    }

    public void HidePanel(string panelNameToHide)
    {
        if (_panelsToHide.ContainsKey(panelNameToHide) || !_showedPanels.TryGetValue(panelNameToHide, out var panel))
        {
            return;
        }

        GameSound.Of(_world).PlayOverlayClose(panelNameToHide);

        // Booked as hiding before the hide starts: a hide without animations completes inside the call.
        _panelsToHide[panelNameToHide] = panel;
        _showedPanels.Remove(panelNameToHide);
        if (PanelName == panelNameToHide)
        {
            PanelName = string.Empty;
        }

        panel.Hide(TryToUnload);
    }

    /// <summary>Unloads a shown panel at once and shows it freshly; otherwise the same as a show request.</summary>
    public void ReloadPanel(string panelName, bool unloadCurrentOtherPanels)
    {
        if (!_showedPanels.TryGetValue(panelName, out var panel))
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
        if (IsInitialised(panelName) || IsLoading(panelName) || HasGivenUp(panelName))
        {
            return;
        }

        var operation = _world.Scenes.LoadSceneAsync(panelName, LoadSceneMode.Additive);
        var pending = new AsyncLoadingSceneUi(operation, panelName);
        _loadingUi.Add(panelName);
        operation.Completed += _ => Loaded(pending);
    }

    private async Task ShowRequestAsync(string panelName, bool unloadCurrentOtherPanels)
    {
        try
        {
            if (panelName == PanelName || _panelsToHide.ContainsKey(panelName) || HasGivenUp(panelName))
            {
                return;
            }

            var panel = FindInitialisedUiPanel(panelName);
            if (unloadCurrentOtherPanels)
            {
                _targetUnloadPanels.UnionWith(_loadingUi);
                _targetUnloadPanels.UnionWith(_initedPanels.Keys);
            }

            _targetUnloadPanels.Remove(panelName);
            if (panel is null)
            {
                if (!IsLoading(panelName))
                {
                    InitPanel(panelName);
                }

                while (IsLoading(panelName))
                {
                    await _world.Waits.Delay(LoadPollSeconds, unscaled: true);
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
            _world.Log.Exception(e, $"Show request of panel '{panelName}'");
        }
    }

    private void ShowStep(UiPanelBase activate, bool unloadCurrentOtherPanels)
    {
        if (unloadCurrentOtherPanels)
        {
            var marked = _showedPanels.Keys.Where(_targetUnloadPanels.Contains).ToList();
            foreach (var name in marked)
            {
                _targetUnloadPanels.Remove(name);
                HidePanel(name);
            }
        }

        foreach (var shown in _showedPanels.Values.ToList())
        {
            shown.ApplyOverlay(activate.Scene);
        }

        activate.Show();
        activate.ApplyOverlay(PanelName ?? string.Empty);
        _showedPanels.TryAdd(activate.Scene, activate);
        PanelName = activate.Scene;
    }

    private void Loaded(AsyncLoadingSceneUi pending)
    {
        var name = pending.UiPanelType;
        var panel = pending.AsyncOperation.Succeeded ? FindPanelComponent(name) : null;
        if (panel is null)
        {
            // A scene without a panel would otherwise keep every show request of it polling forever. What did load
            // goes again, so a later request starts from a clean slate.
            _loadingUi.Remove(name);
            _targetUnloadPanels.Remove(name);
            var failures = _failedLoads[name] = _failedLoads.GetValueOrDefault(name) + 1;
            if (pending.AsyncOperation.Scene is { IsLoaded: true } scene)
            {
                _world.Scenes.UnloadSceneAsync(scene);
            }

            var why = pending.AsyncOperation.Error is { } error
                ? $"Panel '{name}' could not be loaded: {error}"
                : $"Panel '{name}' has no panel component on a root object of its scene";
            _world.Log.Error(failures < MaxLoadAttempts ? $"{why}; a later request tries again" : $"{why}; given up");
            return;
        }

        _failedLoads.Remove(name);
        panel.Init();
        _initedPanels[name] = panel;
        _loadingUi.Remove(name);
        if (_targetUnloadPanels.Remove(name))
        {
            TryToUnload(panel);
        }
    }

    private UiPanelBase? FindPanelComponent(string sceneName)
    {
        if (_world.Scenes.GetSceneByName(sceneName) is not { } scene)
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

    private bool HasGivenUp(string panelName) => _failedLoads.GetValueOrDefault(panelName) >= MaxLoadAttempts;

    // The hide completion: unload the panel, or, for a keep-loaded one, end its hiding so it can be shown again.
    private void TryToUnload(UiPanelBase panel)
    {
        if (!panel.IsNotDeInitAsync)
        {
            Unload(panel.Scene, null);
            return;
        }

        var name = panel.Scene;
        if (_panelsToHide.TryGetValue(name, out var hiding) && hiding == panel)
        {
            _panelsToHide.Remove(name);
        }
    }

    private void Unload(string panelName, Action<string>? callback)
    {
        if (_initedPanels.TryGetValue(panelName, out var panel) && panel.IsAlive())
        {
            panel.DeInit();
        }

        var operation = _world.Scenes.UnloadSceneAsync(panelName);
        operation.Completed += _ =>
        {
            _initedPanels.Remove(panelName);
            _showedPanels.Remove(panelName);
            _panelsToHide.Remove(panelName);
            callback?.Invoke(panelName);
        };
    }
}
