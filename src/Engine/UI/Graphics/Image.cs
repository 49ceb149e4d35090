/*
 * Turns a sprite and its fill settings into triangles and reports the sprite's size to the layout
 * system. Setters store a changed value and mark the geometry dirty; the mesh is built only when
 * the base class next needs it, and OnPopulateMesh then picks an ImageGeometry routine by type.
 * Swapping a sprite also marks the layout dirty, because the reported sizes come from the active
 * sprite.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws a sprite (or plain colour without one): stretched, nine-sliced, or filled horizontally, vertically or
/// radially by <see cref="FillAmount"/>. Its preferred layout size is the sprite's size.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private FillOrigin _fillOrigin = FillOrigin.Bottom;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private bool _fillCenter = true;
    private bool _preserveAspect;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite != value)
            {
                _sprite = value;
                LookChanged();
            }
        }
    }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a control's sprite-swap state).</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite;
        set
        {
            if (_overrideSprite != value)
            {
                _overrideSprite = value;
                LookChanged();
            }
        }
    }

    /// <summary>
    /// The override wins without touching the stored sprite, so setting it back to null brings the
    /// normal one back.
    /// </summary>
    public Sprite? ActiveSprite => _overrideSprite ?? _sprite;

    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    public FillOrigin FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    /// <summary>0..1, the shown part of a filled image.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // Clamped before Set compares, so writing 1.5 to a full image changes nothing and causes
        // no rebuild.
        set => Set(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => Set(ref _fillCenter, value);
    }

    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>Sprite pixels per local unit for borders and native size.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        // The floor keeps the value positive, because sizes and borders are divided by it.
        set => Set(ref _pixelsPerUnitMultiplier, MathF.Max(0.01f, value));
    }

    public override Texture? MainTexture => ActiveSprite?.Texture;

    /// <summary>
    /// Left plus right border in local units, below which AddSliced has to shrink them: 10 and 14
    /// pixels with a multiplier of 2 give 12.
    /// </summary>
    public float MinWidth => _type == ImageType.Sliced && ActiveSprite is { } s ? (s.Border.X + s.Border.Z) / _pixelsPerUnitMultiplier : 0f;

    public float PreferredWidth => ActiveSprite is { } s ? s.Rect.Width / _pixelsPerUnitMultiplier : 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => _type == ImageType.Sliced && ActiveSprite is { } s ? (s.Border.Y + s.Border.W) / _pixelsPerUnitMultiplier : 0f;

    public float PreferredHeight => ActiveSprite is { } s ? s.Rect.Height / _pixelsPerUnitMultiplier : 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>
    /// Nothing to prepare: the size properties compute their result from the active sprite on each
    /// read.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } s)
        {
            // The anchors are brought together before the size is written; a 64x32 sprite with a
            // multiplier of 2 then gets a SizeDelta of 32x16.
            RectTransform.AnchorMax = RectTransform.AnchorMin;
            RectTransform.SizeDelta = s.Rect.Size / _pixelsPerUnitMultiplier;
        }
    }

    protected override void OnPopulateMesh(UiMeshBuilder mesh, Rect rect)
    {
        var sprite = ActiveSprite;
        var uv = sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        switch (_type)
        {
            // A sliced image with no sprite or no border fails this guard and falls through to the
            // default single quad.
            case ImageType.Sliced when sprite is { HasBorder: true }:
                // Matches the border order left, bottom, right, top, so a 16 pixel left border on
                // a 64 pixel wide texture becomes 0.25 in UV. The multiplier scales only the local
                // border; the UV border must stay on the same texels.
                var texture = new Vector4(sprite.Texture.Width, sprite.Texture.Height, sprite.Texture.Width, sprite.Texture.Height);
                ImageGeometry.AddSliced(mesh, rect, uv, sprite.Border / _pixelsPerUnitMultiplier, sprite.Border / texture, _fillCenter, Color);
                break;
            case ImageType.Filled when _fillMethod == FillMethod.Radial360:
                ImageGeometry.AddRadialFill(mesh, FittedRect(rect, sprite), uv, _fillAmount, _fillOrigin, _fillClockwise, Color);
                break;
            case ImageType.Filled:
                // Only Right (horizontal) or Top (vertical) fills from the far side, so the
                // default origin Bottom makes a horizontal fill start at the left.
                ImageGeometry.AddLinearFill(mesh, FittedRect(rect, sprite), uv, _fillAmount, _fillMethod == FillMethod.Horizontal, _fillOrigin, Color);
                break;
            default:
                ImageGeometry.AddSimple(mesh, FittedRect(rect, sprite), uv, Color);
                break;
        }
    }

    /// <summary>
    /// The rectangle's own pivot, not the sprite's, places the slack: a square sprite in a 200x100
    /// rectangle with pivot 0.5 becomes 100x100, moved in by 50.
    /// </summary>
    private Rect FittedRect(Rect rect, Sprite? sprite) =>
        _preserveAspect && sprite is not null ? ImageGeometry.PreserveAspect(rect, sprite.Rect.Size, RectTransform.Pivot) : rect;

    private void LookChanged()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }
}
