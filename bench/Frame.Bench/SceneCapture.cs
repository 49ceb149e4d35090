using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Frame.Bench;

/// <summary>What a frame of our layer showed, for the bare loop: the main camera, the meshes it sees and the UI.</summary>
internal sealed record SceneCapture(IReadOnlyList<DrawnMesh> Meshes, Matrix4x4 View, Matrix4x4 Projection, Vector3 CameraPosition, Color Background, UiSnapshot Ui)
{
    public static SceneCapture Of(World world)
    {
        var camera = Camera.MainOf(world) ?? throw new InvalidOperationException("The scene has no main camera.");
        var background = camera.ClearMode == CameraClearMode.SolidColor ? camera.ClearColor : Color.Black;
        return new SceneCapture(
            DrawnMesh.Collect(world, camera),
            camera.ViewMatrix,
            camera.ProjectionMatrix,
            camera.Transform.Position,
            background,
            UiSnapshot.Of(world.GetSystem<UiSystem>().DrawList));
    }

    public int Triangles => DrawnMesh.Triangles(Meshes);
}
