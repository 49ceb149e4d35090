using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>How a canvas turns screen pixels into canvas units.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ConstantScaleFactor"/> pixels whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is fitted to the screen, blending width and height by the match factor.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// Root of a UI tree drawn over the 3D scene (screen-space overlay). The canvas rectangle covers the screen; with
/// <see cref="CanvasScaleMode.ScaleWithScreenSize"/> it measures the reference resolution (1080 × 1920) scaled by a
/// factor that blends the width and height ratios logarithmically by <see cref="MatchWidthOrHeight"/>. Canvases
/// draw in ascending <see cref="SortingOrder"/> and are hit in the reverse order. A canvas under another canvas is a
/// plain element of its parent's tree.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private Vector2 _referenceResolution = new(1080f, 1920f);
    private float _match = 0.5f;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private float _constantScaleFactor = 1f;
    private int _sortingOrder;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = Vector2.Max(value, Vector2.One);
            Refresh();
        }
    }

    /// <summary>0 matches the width, 1 the height, values between blend them.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set
        {
            _scaleMode = value;
            Refresh();
        }
    }

    public float ConstantScaleFactor
    {
        get => _constantScaleFactor;
        set
        {
            _constantScaleFactor = MathF.Max(0.0001f, value);
            Refresh();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder != value)
            {
                _sortingOrder = value;
                Ui.CanvasOrderChanged();
            }
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => RectTransform.Rect.Size;

    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { IsDestroyed: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Creation order among canvases of equal sorting order; later ones are on top.</summary>
    internal long RegistrationOrder { get; set; }

    /// <summary>The scale factor for a screen of the given size with this canvas's settings.</summary>
    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        if (_scaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return _constantScaleFactor;
        }

        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screenWidth / _referenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / _referenceResolution.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * _match));
    }

    /// <summary>Applies the screen size: scale factor, canvas rectangle and the Transform that maps canvas units to pixels.</summary>
    public void Refresh()
    {
        if (IsDestroyed)
        {
            return;
        }

        var rt = RectTransform;
        rt.SetRootCanvas(this);
        if (!IsRootCanvas)
        {
            return;
        }

        var screen = World.Screen;
        ScaleFactor = ScaleFactorFor(screen.Width, screen.Height);
        var scale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        var center = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, 0f);
        var t = Transform;
        if (t.Parent is null)
        {
            if (t.LocalPosition != center)
            {
                t.LocalPosition = center;
            }

            if (t.LocalScale != scale)
            {
                t.LocalScale = scale;
            }
        }
        else
        {
            var parentScale = t.Parent.LossyScale;
            t.Position = center;
            t.LocalScale = new Vector3(ScaleFactor / NonZero(parentScale.X), ScaleFactor / NonZero(parentScale.Y), 1f);
        }

        rt.SetCanvasGeometry(new Vector2(screen.Width, screen.Height) / ScaleFactor);
    }

    protected internal override void Awake() => Refresh();

    protected internal override void OnEnable()
    {
        Refresh();
        Ui.RegisterCanvas(this);
    }

    protected internal override void OnDisable() => Ui.UnregisterCanvas(this);

    protected internal override void OnDestroy()
    {
        Ui.UnregisterCanvas(this);
        RectTransform.SetRootCanvas(null);
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-12f ? 1f : v;
}
