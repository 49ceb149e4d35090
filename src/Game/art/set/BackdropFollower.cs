using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace LacePress.Art.Set;

/// <summary>
/// Keeps the backdrop wall behind everything the main camera sees: every frame, after the camera has moved, it
/// stands <see cref="Distance"/> ahead of the camera, facing it, and large enough to fill the view. The wall
/// stays square, so the wall image keeps its proportions and is cropped at the long sides of the view.
/// </summary>
public sealed class BackdropFollower : Behaviour
{
    /// <summary>Distance from the camera along its view direction.</summary>
    public float Distance { get; set; } = 24f;

    /// <summary>How much larger than the view the wall is, so its edges never show.</summary>
    public float Margin { get; set; } = 1.15f;

    protected override void LateUpdate() => Follow(Camera.MainOf(World));

    /// <summary>Places the wall for <paramref name="camera"/>; nothing happens without a camera.</summary>
    public void Follow(Camera? camera)
    {
        if (camera is null)
        {
            return;
        }

        var eye = camera.Transform;
        Transform.Position = eye.Position + (eye.Forward * Distance);
        Transform.Rotation = eye.Rotation;
        var height = camera.Orthographic
            ? camera.OrthographicSize * 2f
            : 2f * Distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var width = height * MathF.Max(camera.Aspect, 0.1f);
        var side = MathF.Max(width, height) * Margin;
        var scale = new Vector3(side, side, 1f);
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = scale / parentScale;
    }
}
