using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A camera. It looks along its transform's forward (+Z) with +Y up in the engine's left-handed world. Screen
/// points are pixels from the bottom-left of the screen (or of <see cref="TargetTexture"/>), viewport points
/// run 0..1 over <see cref="Viewport"/>; the z of a screen or viewport point is the distance along the view
/// direction. Enabled cameras draw every frame in <see cref="Depth"/> order; <see cref="Render"/> draws one now.
/// Matrices are row-vector (clip = world point * <see cref="ViewMatrix"/> * <see cref="ProjectionMatrix"/>).
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private Rect _viewport = new(0f, 0f, 1f, 1f);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The part of the target drawn into, normalised (0,0 bottom-left, 1,1 top-right); clamped to 0..1.</summary>
    public Rect Viewport
    {
        get => _viewport;
        set
        {
            var min = Vector2.Clamp(value.Min, Vector2.Zero, Vector2.One);
            var max = Vector2.Clamp(value.Max, min, Vector2.One);
            _viewport = Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Render target the camera draws into; null draws on the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.SolidColor;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>Bit mask of the object layers this camera draws.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Size in pixels of what the camera draws into: its target texture, or the screen.</summary>
    public Vector2 TargetSize => TargetTexture is { } t
        ? new Vector2(t.Width, t.Height)
        : new Vector2(World.Screen.Width, World.Screen.Height);

    /// <summary>The viewport in pixels of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = TargetSize;
            return new Rect(_viewport.X * size.X, _viewport.Y * size.Y, _viewport.Width * size.X, _viewport.Height * size.Y);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width > 0f && r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>Camera space (x right, y up, z forward) to world, without scale.</summary>
    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>World to camera space (left-handed: +Z is the view direction).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// Camera space to clip space: x right, y up, w = view depth for perspective; depth maps near → -1 and
    /// far → +1 after the divide (OpenGL's clip volume).
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var n = NearClipPlane;
            var f = FarClipPlane;
            var depthRange = f - n;
            if (Orthographic)
            {
                var h = OrthographicSize;
                return new Matrix4x4(
                    1f / (h * Aspect), 0f, 0f, 0f,
                    0f, 1f / h, 0f, 0f,
                    0f, 0f, 2f / depthRange, 0f,
                    0f, 0f, -(f + n) / depthRange, 1f);
            }

            var cot = 1f / MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
            return new Matrix4x4(
                cot / Aspect, 0f, 0f, 0f,
                0f, cot, 0f, 0f,
                0f, 0f, (f + n) / depthRange, 1f,
                0f, 0f, -2f * f * n / depthRange, 0f);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>The enabled camera tagged "MainCamera" of <paramref name="world"/>, or null.</summary>
    public static Camera? MainOf(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<RenderRegistry>().MainCamera;
    }

    /// <summary>Viewport point (x, y in 0..1 of the viewport, z = distance along the view direction) of a world point.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = Orthographic ? 1f : clip.W;
        if (MathF.Abs(w) < 1e-12f)
        {
            w = 1e-12f;
        }

        return new Vector3(((clip.X / w) * 0.5f) + 0.5f, ((clip.Y / w) * 0.5f) + 0.5f, view.Z);
    }

    /// <summary>Screen pixel (from the bottom-left, z = distance along the view direction) of a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + (v.X * r.Width), r.Y + (v.Y * r.Height), v.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z along the view direction.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ndcX = (viewport.X * 2f) - 1f;
        var ndcY = (viewport.Y * 2f) - 1f;
        var halfHeight = Orthographic ? OrthographicSize : viewport.Z * MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
        var cameraPoint = new Vector3(ndcX * halfHeight * Aspect, ndcY * halfHeight, viewport.Z);
        return Vector3.Transform(cameraPoint, CameraToWorldMatrix);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z along the view direction.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    /// <summary>The ray from the near plane through a screen pixel (from the bottom-left, like the pointer position).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewport(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => ScreenToViewport(screen);

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + (viewport.X * r.Width), r.Y + (viewport.Y * r.Height), viewport.Z);
    }

    /// <summary>Draws this camera into its target now (the photo path), whether or not it is enabled.</summary>
    public void Render() => World.GetSystem<GraphicsDevice>().RenderCamera(this);

    protected internal override void OnEnable() => World.GetSystem<RenderRegistry>().Add(this);

    protected internal override void OnDisable() => World.GetSystem<RenderRegistry>().Remove(this);

    private Vector3 ScreenToViewport(Vector3 screen)
    {
        var r = PixelRect;
        var w = r.Width > 0f ? r.Width : 1f;
        var h = r.Height > 0f ? r.Height : 1f;
        return new Vector3((screen.X - r.X) / w, (screen.Y - r.Y) / h, screen.Z);
    }
}
