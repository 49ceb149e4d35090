using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something the UI draws in its rectangle. Its geometry is built in local units when its look changes and mapped to
/// the screen every frame; the final colour is <see cref="Color"/> × <see cref="TintColor"/> (the control-state tint)
/// with the alpha of the fade groups above multiplied in. Only graphics with <see cref="RaycastTarget"/> take hits.
/// Subclasses describe their geometry in <see cref="OnPopulateMesh"/>.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private Color _color = Color.White;
    private bool _verticesDirty = true;
    private Rect _meshRect;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Multiplies <see cref="Color"/> when drawn; set by a control's colour-tint transition.</summary>
    public Color TintColor { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drawn before (under) its parent's graphic instead of after it, as a shadow or glow behind a shape.</summary>
    public bool DrawBehindParent { get; set; }

    /// <summary>The texture sampled by the geometry; null draws plain colour.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>Rebuild the geometry before the next draw.</summary>
    public void SetVerticesDirty() => _verticesDirty = true;

    /// <summary>The preferred size may have changed: lay out the enclosing layout groups again.</summary>
    public void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    /// <summary>True when the screen point hits this graphic (its rectangle).</summary>
    public virtual bool Raycast(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>The current geometry in local units, rebuilt first when needed.</summary>
    public UiMeshBuilder BuildMesh()
    {
        EnsureMesh();
        return new UiMeshBuilder(_vertices, _indices);
    }

    /// <summary>Describes the geometry for <paramref name="rect"/> (local units); the default is one plain quad.</summary>
    protected virtual void OnPopulateMesh(UiMeshBuilder mesh, Rect rect) =>
        mesh.AddQuad(rect.Min, rect.Max, Vector2.Zero, Vector2.One, Color);

    protected internal override void OnEnable()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    protected internal override void OnDisable() => SetLayoutDirty();

    /// <summary>Adds this graphic's commands to the draw list; <paramref name="alpha"/> is the fade-group alpha.</summary>
    internal virtual void Draw(UiDrawList list, float alpha)
    {
        EnsureMesh();
        var tint = TintColor;
        list.AddMesh(this, MainTexture, _vertices, _indices, Transform.LocalToWorldMatrix, tint with { A = tint.A * alpha });
    }

    private void EnsureMesh()
    {
        var rect = RectTransform.Rect;
        if (!_verticesDirty && rect == _meshRect)
        {
            return;
        }

        _verticesDirty = false;
        _meshRect = rect;
        var mesh = new UiMeshBuilder(_vertices, _indices);
        mesh.Clear();
        OnPopulateMesh(mesh, rect);
        foreach (var c in GameObject.Components)
        {
            if (c is IUiMeshModifier modifier && !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled))
            {
                modifier.ModifyMesh(mesh, rect);
            }
        }
    }
}
