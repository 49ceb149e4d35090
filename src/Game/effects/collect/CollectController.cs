using System.Collections;
using Engine.Core;
using Engine.Rendering;

namespace LacePress.Effects.Collect;

/// <summary>
/// Flies pooled items from a source to a target. Each flight keeps its own count and callback, which hears the
/// share of its items that have arrived (k / N as they land, 0 when an end object disappears).
/// </summary>
public sealed class CollectController : Behaviour
{
    public const string EndDestroyed = " endObject Was destroyed in animation";
    public const string FromDestroyed = " fromObject Was destroyed in animation";

    public PoolCollectElements Pool = new();
    public CollectTypeFly CurrentTypeFly = CollectTypeFly.UiToUi;

    private bool _created;

    /// <summary>Starts a flight of <paramref name="itemCount"/> items; nothing happens for 0 or fewer.</summary>
    public Flight? ResourceFlight(CollectTypeFly typeFly, GameObject from, GameObject to, int itemCount, CollectConfig? collectConfig = null, CollectItem.NewInfo? newInfo = null, Action<float>? onAnimProgress = null)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        CurrentTypeFly = typeFly;
        if (itemCount <= 0)
        {
            return null;
        }

        var flight = new Flight(itemCount, onAnimProgress);
        for (var i = 0; i < itemCount; i++)
        {
            MoveToTarget(flight, from, to, collectConfig, newInfo);
        }

        return flight;
    }

    public CollectItem? GetObjFromPool()
    {
        EnsurePool();
        var item = CurrentTypeFly switch
        {
            CollectTypeFly.WorldToUi => Pool.GetObjFromPool(World, CollectTypeItem.World, Camera.MainOf(World)?.Transform),
            CollectTypeFly.UiToUi => Pool.GetObjFromPool(World, CollectTypeItem.Ui, null),
            _ => Pool.GetObjFromPool(World, CollectTypeItem.World, null),
        };
        if (item is not null)
        {
            item.IsPlaying = true;
        }

        return item;
    }

    public void ReturnToPool(CollectItem collectItem, CollectTypeFly typeFly)
    {
        ArgumentNullException.ThrowIfNull(collectItem);
        collectItem.IsPlaying = false;
        Pool.ReturnToPool(collectItem, typeFly == CollectTypeFly.UiToUi ? CollectTypeItem.Ui : CollectTypeItem.World);
    }

    protected override void Start() => EnsurePool();

    private void EnsurePool()
    {
        if (!_created)
        {
            _created = true;
            Pool.CreateStartElements(World);
        }
    }

    private void MoveToTarget(Flight flight, GameObject from, GameObject to, CollectConfig? collectConfig, CollectItem.NewInfo? newInfo)
    {
        if (GetObjFromPool() is not { } item)
        {
            flight.Lost();
            return;
        }

        item.SetInfo(CurrentTypeFly, from, to, collectConfig, newInfo is null ? null : newInfo with { });
        StartRoutine(MakeProgress(item, flight, CurrentTypeFly));
    }

    /// <summary>One item's flight: its start delay, then along the curve; its arrival is reported to its own flight.</summary>
    private IEnumerator MakeProgress(CollectItem cI, Flight flight, CollectTypeFly typeFly)
    {
        yield return new Engine.Routines.WaitForSeconds(cI.DelayStartTime);
        if (cI.ObjectDestroyed() is null)
        {
            cI.SetState(0f);
            cI.GameObject.SetActive(true);
        }

        for (var elapsed = 0f; elapsed < cI.DelayTime; elapsed += World.Time.DeltaTime)
        {
            if (cI.ObjectDestroyed() is { } warning)
            {
                Abort(cI, flight, typeFly, warning);
                yield break;
            }

            cI.SetState(elapsed / cI.DelayTime);
            yield return null;
        }

        if (cI.ObjectDestroyed() is { } late)
        {
            Abort(cI, flight, typeFly, late);
            yield break;
        }

        cI.SetState(1f);
        ReturnToPool(cI, typeFly);
        flight.Arrived();
        yield return null;
    }

    private void Abort(CollectItem cI, Flight flight, CollectTypeFly typeFly, string warning)
    {
        World.Log.Warning(warning);
        ReturnToPool(cI, typeFly);
        flight.Aborted();
    }

    /// <summary>One call of <see cref="ResourceFlight"/>: how many items it sent, how many arrived, and who hears it.</summary>
    public sealed class Flight(int count, Action<float>? onAnimProgress)
    {
        private int _arrived;
        private int _lost;

        public int Count => count;

        public int ArrivedCount => _arrived;

        /// <summary>The share of this flight's items that have arrived, in [0, 1].</summary>
        public float Progress => count > 0 ? _arrived / (float)count : 1f;

        public bool IsComplete => _arrived + _lost >= count;

        internal void Arrived()
        {
            _arrived++;
            onAnimProgress?.Invoke(Progress);
        }

        internal void Aborted()
        {
            _lost++;
            onAnimProgress?.Invoke(0f);
        }

        internal void Lost() => _lost++;
    }
}
