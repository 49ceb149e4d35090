using System.Numerics;

namespace LacePress.Content.Catalogues;

/// <summary>One camera viewpoint: where the camera stands and how the two lights are turned there.</summary>
public sealed class PointCamera
{
    public Vector3 Position;
    public Vector3 Rotation;
    public Vector3 RotationLight;
    public Vector3 BraRotationLight;
    public float Intensity = 1f;
    public float Time = 0.5f;
}
