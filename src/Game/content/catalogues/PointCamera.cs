using System.Numerics;

namespace LacePress.Content.Catalogues;

/// <summary>One camera viewpoint: where the camera stands and how the two lights are turned there.</summary>
public sealed class PointCamera
{
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 rotationLight;
    public Vector3 braRotationLight;
    public float intensity = 1f;
    public float time = 0.5f;

    public Vector3 Position => position;

    public Vector3 Rotation => rotation;

    public Vector3 RotationLight => rotationLight;

    public Vector3 BraRotationLight => braRotationLight;

    public float Intensity => intensity;

    public float Time => time;
}
