using Engine.Core;

namespace LacePress.Press;

/// <summary>
/// The press stage's events in one world, grouped by who raises them: the module, the zone, the press head and the
/// held press. Bound once per world by <see cref="StageSignalsInstaller"/> and injected where raised and heard.
/// </summary>
public sealed class PressSignals
{
    public ModuleEvents Module { get; } = new();

    public ZoneEvents Zone { get; } = new();

    public TriggerEvents Trigger { get; } = new();

    public DynamicEvents Dynamic { get; } = new();

    /// <summary>Raised by <see cref="PressModule"/>.</summary>
    public sealed class ModuleEvents
    {
        /// <summary>A piece entered or left the zone, or a wrong stack reset the counts.</summary>
        public event Action<PressModule.DataMaterialItem[]>? OnUpdateDataMaterial;

        /// <summary>The zone reported the right stack.</summary>
        public event Action? OnCompletePress;

        /// <summary>Any press on the screen during the stage.</summary>
        public event Action? OnTouchDown;

        /// <summary>The inaction wait found a piece to hint at.</summary>
        public event Action<MaterialItem>? OnWaitInaction;

        public event Action? PressReachLowestPosition;

        public event Action? PressStartMoveUp;

        /// <summary>The automatic press is about to descend.</summary>
        public event Action? PressStartMoveDown;

        public void RaiseUpdateDataMaterial(PressModule.DataMaterialItem[] data) => OnUpdateDataMaterial?.Invoke(data);

        public void RaiseCompletePress() => OnCompletePress?.Invoke();

        public void RaiseTouchDown() => OnTouchDown?.Invoke();

        public void RaiseWaitInaction(MaterialItem hint) => OnWaitInaction?.Invoke(hint);

        public void RaisePressReachLowestPosition() => PressReachLowestPosition?.Invoke();

        public void RaisePressStartMoveUp() => PressStartMoveUp?.Invoke();

        public void RaisePressStartMoveDown() => PressStartMoveDown?.Invoke();
    }

    /// <summary>Raised by <see cref="PressZone"/>.</summary>
    public sealed class ZoneEvents
    {
        /// <summary>A piece has landed.</summary>
        public event Action<MaterialItem>? OnPutMaterialItem;

        /// <summary>A piece has landed (raised right after <see cref="OnPutMaterialItem"/>).</summary>
        public event Action? OnPutMaterial;

        /// <summary>The top piece was taken back.</summary>
        public event Action? OnReturnMaterial;

        /// <summary>The top piece was taken back (raised right after <see cref="OnReturnMaterial"/>).</summary>
        public event Action<MaterialItem>? OnReturnMaterialItem;

        /// <summary>A combination check found a piece in the wrong place.</summary>
        public event Action? OnFailedComboMaterials;

        /// <summary>The stack matched the combination and every landing has finished.</summary>
        public event Action<IReadOnlyList<MaterialItem>>? Complete;

        /// <summary>Raises <see cref="OnPutMaterialItem"/>, then <see cref="OnPutMaterial"/>.</summary>
        public void RaisePutMaterial(MaterialItem item)
        {
            OnPutMaterialItem?.Invoke(item);
            OnPutMaterial?.Invoke();
        }

        /// <summary>Raises <see cref="OnReturnMaterial"/>, then <see cref="OnReturnMaterialItem"/>.</summary>
        public void RaiseReturnMaterial(MaterialItem item)
        {
            OnReturnMaterial?.Invoke();
            OnReturnMaterialItem?.Invoke(item);
        }

        public void RaiseFailedComboMaterials() => OnFailedComboMaterials?.Invoke();

        public void RaiseComplete(IReadOnlyList<MaterialItem> stack) => Complete?.Invoke(stack);
    }

    /// <summary>Raised by <see cref="TriggerPress"/>.</summary>
    public sealed class TriggerEvents
    {
        /// <summary>First contact with a piece that is not squashed.</summary>
        public event Action? OnFirstPress;

        /// <summary>The target piece has left the head's trigger.</summary>
        public event Action? OnExitTargetCollider;

        public void RaiseFirstPress() => OnFirstPress?.Invoke();

        public void RaiseExitTargetCollider() => OnExitTargetCollider?.Invoke();
    }

    /// <summary>Raised by <see cref="DynamicClickPress"/>.</summary>
    public sealed class DynamicEvents
    {
        /// <summary>Press progress 0…1, every frame while it changes.</summary>
        public event Action<float>? OnProgress;

        /// <summary>The press was released early or lost its target.</summary>
        public event Action? OnProgressPressFailed;

        /// <summary>Progress reached 1.</summary>
        public event Action? OnComplete;

        /// <summary>No touch for the held press's inaction delay; the argument is what the hint points at.</summary>
        public event Action<GameObject?>? OnWaitInaction;

        public void RaiseProgress(float progress) => OnProgress?.Invoke(progress);

        public void RaiseProgressPressFailed() => OnProgressPressFailed?.Invoke();

        public void RaiseComplete() => OnComplete?.Invoke();

        public void RaiseWaitInaction(GameObject? target) => OnWaitInaction?.Invoke(target);
    }
}
