using System.Numerics;

namespace LacePress.Art.Girls;

/// <summary>Where the features sit on the face, in <see cref="SkinPainter"/> face units; shared by the painted faces and the eye and brow meshes.</summary>
public static class FaceLayout
{
    /// <summary>Half the distance between the eyes' centres.</summary>
    public const float EyeX = 0.037f;

    public const float EyeY = 1.626f;

    public static readonly Vector2 EyeRadii = new(0.0168f, 0.0132f);

    /// <summary>How much of the smallest painted eye the glossy eye mesh covers.</summary>
    public const float EyeMeshInset = 0.86f;

    public const float BrowY = 1.657f;

    public const float MouthY = 1.549f;

    public const float NoseY = 1.592f;

    public const float CheekY = 1.577f;

    public const float CheekX = 0.05f;

    public static Vector2 Eye(float side) => new(side * EyeX, EyeY);
}
