using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// Finds the overlapping pairs where at least one collider is a trigger (sort and sweep on world X, then the
/// separating-axis test) and tells both objects what began, went on and ended since the previous step.
/// Works on reused buffers: a step allocates nothing once the buffers have grown.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly Log _log;
    private readonly List<ITriggerHandler> _handlers = [];
    private List<ContactPair> _previous = [];
    private List<ContactPair> _current = [];
    private Proxy[] _proxies = [];
    private float[] _sweepKeys = [];
    private int[] _sweepOrder = [];

    public TriggerContacts(Log log)
    {
        _log = log;
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public void Step(IReadOnlyList<Collider> colliders)
    {
        _current.Clear();
        var triggers = Snapshot(colliders);
        if (triggers > 0)
        {
            FindPairs(colliders.Count);
            _current.Sort(ContactPair.Comparison);
        }

        Dispatch();
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        Array.Clear(_proxies);
    }

    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
        Array.Clear(_proxies);
    }

    // Takes each collider's world box now; returns how many are triggers.
    private int Snapshot(IReadOnlyList<Collider> colliders)
    {
        var count = colliders.Count;
        if (_proxies.Length < count)
        {
            var size = Math.Max(count, _proxies.Length * 2);
            _proxies = new Proxy[size];
            _sweepKeys = new float[size];
            _sweepOrder = new int[size];
        }

        var triggers = 0;
        for (var i = 0; i < count; i++)
        {
            var collider = colliders[i];
            var box = collider.WorldBox;
            var bounds = box.Bounds;
            _proxies[i] = new Proxy(collider, box, bounds, collider.IsTrigger);
            _sweepKeys[i] = bounds.Min.X;
            _sweepOrder[i] = i;
            if (collider.IsTrigger)
            {
                triggers++;
            }
        }

        return triggers;
    }

    private void FindPairs(int count)
    {
        Array.Sort(_sweepKeys, _sweepOrder, 0, count);
        for (var a = 0; a < count; a++)
        {
            ref readonly var first = ref _proxies[_sweepOrder[a]];
            var maxX = first.Bounds.Max.X;
            for (var b = a + 1; b < count && _sweepKeys[b] <= maxX; b++)
            {
                ref readonly var second = ref _proxies[_sweepOrder[b]];
                if ((first.IsTrigger || second.IsTrigger) &&
                    first.Collider.GameObject != second.Collider.GameObject &&
                    first.Bounds.Intersects(second.Bounds) &&
                    first.Box.Intersects(second.Box))
                {
                    _current.Add(ContactPair.Of(first.Collider, second.Collider));
                }
            }
        }
    }

    // Both lists are sorted by pair, so one merge walk tells begun, continuing and ended contacts apart.
    private void Dispatch()
    {
        int p = 0, c = 0;
        while (p < _previous.Count || c < _current.Count)
        {
            var order = p == _previous.Count ? 1
                : c == _current.Count ? -1
                : ContactPair.Compare(_previous[p], _current[c]);
            if (order < 0)
            {
                Notify(_previous[p++], Phase.Exit);
            }
            else if (order > 0)
            {
                Notify(_current[c++], Phase.Enter);
            }
            else
            {
                Notify(_current[c++], Phase.Stay);
                p++;
            }
        }
    }

    private void Notify(ContactPair pair, Phase phase)
    {
        Notify(pair.First, pair.Second, phase);
        Notify(pair.Second, pair.First, phase);
    }

    private void Notify(Collider self, Collider other, Phase phase)
    {
        var go = self.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        _handlers.Clear();
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerHandler handler and Behaviour { IsActiveAndEnabled: true })
            {
                _handlers.Add(handler);
            }
        }

        // A handler may switch off the next one; it is then not told.
        foreach (var handler in _handlers)
        {
            if (handler is Behaviour { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case Phase.Enter:
                        handler.OnTriggerEnter(other);
                        break;
                    case Phase.Stay:
                        handler.OnTriggerStay(other);
                        break;
                    default:
                        handler.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                _log.Exception(ex, $"Exception in {handler.GetType().Name}.OnTrigger{phase} on '{go.Name}'");
            }
        }
    }

    private readonly record struct Proxy(Collider Collider, OrientedBox Box, Bounds Bounds, bool IsTrigger);

    /// <summary>Two colliders in a fixed order (older first), so a pair reads the same from every step.</summary>
    private readonly record struct ContactPair(Collider First, Collider Second)
    {
        // Cached so sorting a step's pairs allocates no delegate.
        public static readonly Comparison<ContactPair> Comparison = Compare;

        public static int Compare(ContactPair x, ContactPair y)
        {
            var first = x.First.InstanceId.CompareTo(y.First.InstanceId);
            return first != 0 ? first : x.Second.InstanceId.CompareTo(y.Second.InstanceId);
        }

        public static ContactPair Of(Collider a, Collider b) => a.InstanceId < b.InstanceId ? new(a, b) : new(b, a);
    }
}
