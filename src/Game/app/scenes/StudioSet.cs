using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Set;
using LacePress.Content.Catalogues;

namespace LacePress.App.Scenes;

/// <summary>
/// The photo studio of the game's art: its room is centred on the show station and turned to face the cameras
/// (which look along +Z); the level's wall image hangs on a backdrop the camera rig keeps in front of the camera.
/// </summary>
public sealed class StudioSet : IStageSet
{
    private const float WallSize = 60f;

    public StageScenery Build(World world, StageLayout stage, Material wallMaterial)
    {
        Light? key = null;
        Light? fill = null;
        if (world.Assets.Load<GameObject>(ArtPaths.Studio) is { } template)
        {
            var studio = world.Instantiate(template);
            // The show station is where the girl stands, on top of the podium; the room stands on the floor.
            var floor = stage.ShowStation with { Y = 0f };
            studio.Transform.SetPositionAndRotation(floor, Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f));

            // The rig moves the wall and turns the lights itself.
            studio.Transform.FindDeep(SetParts.Backdrop)?.GameObject.SetActive(false);
            key = Detach(studio, SetParts.KeyLight);
            fill = Detach(studio, SetParts.FillLight);
        }

        return new StageScenery(BuildWall(world, wallMaterial), key, fill);
    }

    private static Light? Detach(GameObject studio, string name)
    {
        var light = studio.Transform.FindDeep(name);
        light?.SetParent(null, worldPositionStays: true);
        return light?.GameObject.GetComponent<Light>();
    }

    // A square lying in the pivot's XZ plane, so turning the pivot (x − 90°, 0, 0) stands it up facing the camera.
    private static GameObject BuildWall(World world, Material wallMaterial)
    {
        var pivot = world.CreateObject("Wall");
        var quad = world.CreateObject("WallQuad", pivot.Transform);
        quad.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
        quad.Transform.LocalScale = new Vector3(WallSize, WallSize, 1f);
        wallMaterial.DoubleSided = true;
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.SharedMesh = UnitQuad();
        renderer.SharedMaterial = wallMaterial;
        return pivot;
    }

    private static Mesh UnitQuad()
    {
        var mesh = new Mesh { Name = "Wall" };
        mesh.Vertices = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)];
        mesh.Uvs = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        mesh.SetTriangles([0, 2, 1, 0, 3, 2], 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
