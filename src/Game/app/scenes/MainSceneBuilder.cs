using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Levels;

namespace LacePress.App.Scenes;

/// <summary>
/// Builds the game scene "Main": the game root with the controller, level selector, module pipeline, bra builder
/// and saved progress; the girl's manager on the show station; the main camera with its rig, the two lights, the
/// backdrop wall and the photo camera; the new-girl screens' reward camera.
/// </summary>
public static class MainSceneBuilder
{
    public const int PhotoSize = 1024;
    public const int RewardTargetSize = 1024;

    /// <summary>The photo's field of view as a share of the main camera's: the girl fills about two thirds of the square photo.</summary>
    public const float PhotoZoom = 0.75f;

    // From the girl's feet to the reward camera: in front of her at chest height, her whole figure in view.
    private static readonly System.Numerics.Vector3 RewardFraming = new(0f, 0.95f, -3.2f);

    /// <summary>
    /// Builds the scene a step a frame (a step-wise scene builder): the set and the camera rig, each level module's
    /// template, then the rest, waking the camera and the game. Each step yields the share of the scene built so far.
    /// In the window, steps that would wait for the start-up jobs (their art, the girl's meshes) yield frames instead.
    /// </summary>
    public static IEnumerable<float> Build(World world, GameCatalogues catalogues, IStageSet set)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(catalogues);
        ArgumentNullException.ThrowIfNull(set);
        // In the window the build waits a frame at a time for the start-up jobs that paint its art (on few cores they
        // are still running), rather than freezing the loading screen while it waits for them in one frame.
        var jobs = world.Container.TryResolve<StartUpJobs>(out var found) ? found : null;
        while (jobs is { IsArtPending: true })
        {
            world.Scenes.WaitingOnWorkers = true;
            yield return 0f;
        }

        var stage = catalogues.Stage;
        var steps = stage.Modules.Count + 2f;
        var wallMaterial = new Material(ShaderNames.Unlit) { Name = "Wall" };
        var scenery = set.Build(world, stage, wallMaterial);
        var rig = BuildCameraRig(world, stage, scenery);
        yield return 1f / steps;

        var templates = world.Container.Resolve<ModuleTemplates>();
        var modules = new List<ModuleBase>(stage.Modules.Count);
        for (var i = 0; i < stage.Modules.Count; i++)
        {
            modules.AddRange(templates.Build(world, [stage.Modules[i]]));
            yield return (i + 2f) / steps;
        }

        // The girl is first built when the scene wakes; while the workers still make her meshes (a first start on
        // few cores), the build waits a frame at a time so that the loading screen keeps moving.
        while (jobs is { IsGirlPending: true })
        {
            world.Scenes.WaitingOnWorkers = true;
            yield return (steps - 1f) / steps;
        }

        // The camera wakes last: until then the loading screen covers the screen, and drawing the set behind it
        // would only cost each loading frame a 3D pass.
        var root = GameRoot.Create(world, catalogues, wallMaterial).WithPipeline(modules, stage.IsLevelRule);
        BuildCharacters(world, stage, catalogues, root.Levels, root.GameObject);
        BuildRewardCamera(world, stage);
        rig.SetActive(true);
        root.Activate();
        yield return 1f;
    }

    private static void BuildCharacters(World world, StageLayout stage, GameCatalogues catalogues, LevelManager levels, GameObject root)
    {
        var spot = world.CreateObject("GirlSpot");
        // The girl's front is her +Z; the cameras look along +Z, so she turns round to face them.
        spot.Transform.SetPositionAndRotation(stage.ShowStation, Mathf.Euler(new System.Numerics.Vector3(0f, 180f, 0f)));
        var characters = world.CreateObject("Characters", root.Transform).AddComponent<CharactersManager>();
        characters.ContentGirl = spot.Transform;
        characters.PoseCollection = catalogues.Poses;
        characters.LevelManager = levels;
    }

    /// <summary>The new-girl screens' camera, framing the girl where they move her preview (it hides itself on start).</summary>
    private static void BuildRewardCamera(World world, StageLayout stage)
    {
        var go = world.CreateObject("Reward Camera");
        go.SetActive(false);
        go.Transform.SetPositionAndRotation(stage.ShowStation + RewardCamera.PreviewOffset + RewardFraming, Mathf.Euler(new System.Numerics.Vector3(2f, 0f, 0f)));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = stage.FieldOfView;
        camera.ClearColor = Color.Clear;
        camera.CullingMask = 1 << RewardCamera.PreviewLayer;
        // The preview fills about a screen width: a 1024² target is sharp on a 1080-wide screen at a quarter of the default's cost.
        go.AddComponent<RewardCamera>().RenderTextureQuality = (RewardTargetSize, RewardTargetSize);
        go.SetActive(true);
    }

    private static GameObject BuildCameraRig(World world, StageLayout stage, StageScenery scenery)
    {
        var sunLight = scenery.KeyLight ?? NewLight(world, "Directional Light", new Color(1f, 0.96f, 0.92f), 1f);
        var braLamp = scenery.BraLight ?? NewLight(world, "Bra Light", new Color(0.85f, 0.86f, 1f), 0.4f);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.SetActive(false);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = stage.FieldOfView;
        camera.ClearColor = new Color(0.98f, 0.9f, 0.93f);

        var photo = world.CreateObject("Screenshot Camera", cameraObject.Transform);
        var photoCamera = photo.AddComponent<Camera>();
        photoCamera.FieldOfView = stage.FieldOfView * PhotoZoom;
        photoCamera.TargetTexture = new RenderTexture(PhotoSize, PhotoSize, 24) { Name = "Photo" };
        photoCamera.ClearColor = camera.ClearColor;
        photoCamera.Enabled = false;

        var rig = cameraObject.AddComponent<CameraManager>();
        rig.DirectionLightObject = sunLight.GameObject;
        rig.BraLight = braLamp.GameObject;
        rig.Light = sunLight;
        rig.Menu = stage.Menu;
        rig.PreviewNewCharacter = stage.PreviewNewCharacter;
        rig.PointsCamera = [.. stage.Points];
        rig.ScreenshotCamera = photoCamera;
        rig.Wall = scenery.Wall;
        rig.DistanceToWall = stage.DistanceToWall;
        cameraObject.Transform.SetPositionAndRotation(stage.Menu.Position, Mathf.Euler(stage.Menu.Rotation));
        return cameraObject;
    }

    private static Light NewLight(World world, string name, Color color, float intensity)
    {
        var light = world.CreateObject(name).AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        return light;
    }
}
