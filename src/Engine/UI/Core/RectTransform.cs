using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// The layout rectangle of a UI object, kept beside its <see cref="Core.Transform"/>: anchors in the parent's
/// rectangle (0..1), a pivot (0..1 of the own rectangle), the anchored position of the pivot relative to the
/// anchors, and the size beyond the anchors. It writes the object's local position so that world positions of UI
/// objects are screen pixels (bottom-left origin) under an overlay canvas; a position written to the Transform
/// directly is taken back into <see cref="AnchoredPosition"/>. Local scale and Z rotation of the Transform apply.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _pivot = new(0.5f);

    // What was last written to the Transform, to notice positions set on the Transform itself.
    private bool _written;
    private Vector2 _writtenLocal;
    private Vector2 _writtenReference;
    private Transform? _writtenParent;

    private Transform? _cachedParentTransform;
    private RectTransform? _cachedParentRect;
    private Canvas? _rootCanvas;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetGeometry(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetGeometry(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetGeometry(ref _pivot, value);
    }

    /// <summary>Size added to the span of the anchors (the full size when both anchors are equal).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetGeometry(ref _sizeDelta, value);
    }

    /// <summary>The pivot's position relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AbsorbTransformPosition();
            return _anchoredPosition;
        }

        set
        {
            AbsorbTransformPosition();
            if (_anchoredPosition == value)
            {
                return;
            }

            _anchoredPosition = value;
            WriteLocalPosition(ParentRect());
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            GeometryChanged();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            GeometryChanged();
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect => RectIn(ParentRect());

    /// <summary>The parent's rectangle (empty at the origin when the parent has none).</summary>
    public RectTransform? ParentRectTransform
    {
        get
        {
            var parent = Transform.Parent;
            if (parent != _cachedParentTransform || (_cachedParentRect is not null && _cachedParentRect.IsDestroyed))
            {
                _cachedParentTransform = parent;
                _cachedParentRect = parent?.GameObject.GetComponent<RectTransform>();
            }

            return _cachedParentRect;
        }
    }

    /// <summary>The rectangle transform of <paramref name="go"/>, added when missing.</summary>
    public static RectTransform Of(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
    }

    /// <summary>Sets the anchors, offsets and pivot to fill the parent completely.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        GeometryChanged();
    }

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical) as it results from the current anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().Size;
        var delta = _sizeDelta;
        var span = axis == 0 ? parentSize.X * (_anchorMax.X - _anchorMin.X) : parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        if (axis == 0)
        {
            delta.X = size - span;
        }
        else
        {
            delta.Y = size - span;
        }

        SizeDelta = delta;
    }

    /// <summary>The four corners in world space (screen pixels under an overlay canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        EnsurePlaced();
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The screen-space bounding box of the rectangle (exact when there is no rotation).</summary>
    public Rect ScreenRect
    {
        get
        {
            EnsurePlaced();
            return ScreenRectOf(Rect, Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>Maps a screen point (bottom-left origin) into this rectangle's local units; false when the plane is edge-on.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        EnsurePlaced();
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }

        var p = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>True when the screen point lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocal(screenPoint, out var local) && Rect.Contains(local);

    internal static Rect ScreenRectOf(Rect r, Matrix4x4 m)
    {
        var a = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        var b = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        var c = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        var d = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
        var min = new Vector2(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)));
        var max = new Vector2(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>A root canvas on the same object drives this rectangle and the Transform itself.</summary>
    internal void SetRootCanvas(Canvas? canvas) => _rootCanvas = canvas;

    internal bool IsDrivenByCanvas => _rootCanvas is not null && !_rootCanvas.IsDestroyed && _rootCanvas.IsRootCanvas;

    /// <summary>Sets the values a canvas gives its root rectangle, without touching the Transform.</summary>
    internal void SetCanvasGeometry(Vector2 size)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.Zero;
        _pivot = new Vector2(0.5f);
        _anchoredPosition = Vector2.Zero;
        if (_sizeDelta != size)
        {
            _sizeDelta = size;
            SyncChildren(Rect);
        }
    }

    internal Rect ParentRect() => ParentRectTransform?.Rect ?? default;

    internal Rect RectIn(Rect parentRect)
    {
        var size = (parentRect.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Takes back a position written to the Transform, then writes the layout position for this subtree.</summary>
    internal void SyncTree(Rect parentRect)
    {
        AbsorbTransformPosition();
        WriteLocalPosition(parentRect);
        SyncChildren(RectIn(parentRect));
    }

    /// <summary>Places a child of a layout group along one axis from the parent's top-left corner.</summary>
    internal void PlaceAlongAxis(int axis, float position, float? size)
    {
        AbsorbTransformPosition();
        _anchorMin = new Vector2(0f, 1f);
        _anchorMax = new Vector2(0f, 1f);
        var s = size ?? (axis == 0 ? _sizeDelta.X : _sizeDelta.Y);
        if (axis == 0)
        {
            _sizeDelta.X = s;
            _anchoredPosition.X = position + (s * _pivot.X);
        }
        else
        {
            _sizeDelta.Y = s;
            _anchoredPosition.Y = -position - (s * (1f - _pivot.Y));
        }

        GeometryChanged();
    }

    /// <summary>
    /// Writes the layout position of this rectangle and the ones above it that were never placed or were moved to
    /// another parent since (an instantiated copy), so screen queries are right before the next frame's pass.
    /// </summary>
    private void EnsurePlaced()
    {
        RectTransform? stale = null;
        for (var rt = this; rt is not null && !rt.IsDrivenByCanvas; rt = rt.ParentRectTransform)
        {
            if (!rt._written || rt.Transform.Parent != rt._writtenParent)
            {
                stale = rt;
            }
        }

        stale?.SyncTree(stale.ParentRect());
    }

    private void SetGeometry(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        AbsorbTransformPosition();
        field = value;
        GeometryChanged();
    }

    private void GeometryChanged()
    {
        if (IsDestroyed)
        {
            return;
        }

        var parentRect = ParentRect();
        WriteLocalPosition(parentRect);
        SyncChildren(RectIn(parentRect));
    }

    private void SyncChildren(Rect ownRect)
    {
        foreach (var child in Transform.Children)
        {
            var rt = child.GameObject.GetComponent<RectTransform>();
            rt?.SyncTree(ownRect);
        }
    }

    private Vector2 AnchorReference(Rect parentRect)
    {
        var min = parentRect.Min + (parentRect.Size * _anchorMin);
        var max = parentRect.Min + (parentRect.Size * _anchorMax);
        return min + ((max - min) * _pivot);
    }

    private void AbsorbTransformPosition()
    {
        if (!_written || IsDestroyed || IsDrivenByCanvas)
        {
            return;
        }

        var local = Transform.LocalPosition;
        if (local.X == _writtenLocal.X && local.Y == _writtenLocal.Y)
        {
            return;
        }

        // Moved through the Transform: relative to the layout it was written against, or to the new parent's.
        var reference = Transform.Parent == _writtenParent ? _writtenReference : AnchorReference(ParentRect());
        _anchoredPosition = new Vector2(local.X, local.Y) - reference;
        _writtenLocal = new Vector2(local.X, local.Y);
        _writtenReference = reference;
        _writtenParent = Transform.Parent;
    }

    private void WriteLocalPosition(Rect parentRect)
    {
        if (IsDestroyed || IsDrivenByCanvas)
        {
            return;
        }

        var reference = AnchorReference(parentRect);
        var target = reference + _anchoredPosition;
        var local = Transform.LocalPosition;
        if (local.X != target.X || local.Y != target.Y)
        {
            Transform.LocalPosition = new Vector3(target, local.Z);
        }

        _written = true;
        _writtenLocal = target;
        _writtenReference = reference;
        _writtenParent = Transform.Parent;
    }
}
