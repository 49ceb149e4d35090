using Engine.Core;
using LacePress.Levels;
using LacePress.UiFramework.Panels;

namespace LacePress.Game;

/// <summary>Base of the level's stages; the pipeline launches them in order and moves on when one completes.</summary>
public abstract class ModuleBase : Behaviour
{
    public bool IsActive;

    public event Action? OnComplete;

    public UiManager? UiManager { get; private set; }

    protected LevelInfo? LevelInfo { get; private set; }

    public virtual void Init(LevelInfo levelInfo, UiManager uiManager)
    {
        LevelInfo = levelInfo;
        UiManager = uiManager;
    }

    public virtual void Launch()
    {
    }

    /// <summary>Called on the module being left when the pipeline moves forward.</summary>
    public virtual void NextAction()
    {
    }

    /// <summary>Called on the module being left when the pipeline moves back.</summary>
    public virtual void PrevAction()
    {
    }

    public virtual void Complete() => OnComplete?.Invoke();

    public virtual void Stop()
    {
    }
}
