/*
 * Assembles the scene in a fixed order: wall and camera rig, stations, then the game root with its
 * components. The wall is built first because the rig holds a reference to it. Both the rig and
 * the root are created inactive, filled in and switched on at the very end, the rig before the
 * root. Values come from the StageLayout in the catalogues, while the scenery itself is left to
 * the IStageSet.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using LacePress.Characters;
using LacePress.Game;
using LacePress.Levels;
using LacePress.Persistence;

namespace LacePress.Content.Scenes;

/// <summary>
/// Builds the game scene "Main": the game root with the controller, level selector, module pipeline, bra builder
/// and saved progress; the main camera with its rig, the two lights, the backdrop wall and the photo camera.
/// </summary>
public static class MainSceneBuilder
{
    public const string RootName = "Game";
    public const int PhotoSize = 1024;

    public static void Build(Scene scene, World world, GameCatalogues catalogues, IStageSet set)
    {
        var stage = catalogues.Stage;
        // The same instance goes to the wall and to LevelManager.levelWall, so a change made to it
        // through the level manager shows on the wall.
        var wallMaterial = new Material(ShaderNames.Unlit) { Name = "Wall" };
        var rig = BuildCameraRig(world, stage, set.BuildWall(world, wallMaterial));
        set.BuildStations(world, stage);

        var root = world.CreateObject(RootName);
        // Stays inactive until the components below have their fields, so that none becomes active
        // half configured.
        root.SetActive(false);
        root.AddComponent<SaveData>().subsConfig = catalogues.Subs;
        var levels = root.AddComponent<LevelManager>();
        levels.levelData = new LevelData(catalogues);
        levels.levelWall = wallMaterial;
        var modules = root.AddComponent<ModuleManager>();
        // The templates are resolved from the world's container, so ModuleTemplates must be
        // registered there before Build is called.
        modules.modules = world.Container.Resolve<ModuleTemplates>().Build(world, stage.Modules);
        root.AddComponent<BrassierePersonalization>();
        root.AddComponent<GameManager>().IsLevelRule = stage.IsLevelRule;
        // The camera comes first so that it is already active when the components of the root
        // start up.
        rig.SetActive(true);
        root.SetActive(true);
    }

    /// <summary>
    /// Returns the main camera object still inactive; Build switches it on when the rest of the
    /// scene is ready.
    /// </summary>
    private static GameObject BuildCameraRig(World world, StageLayout stage, GameObject wall)
    {
        var sun = world.CreateObject("Directional Light");
        var sunLight = sun.AddComponent<Light>();
        sunLight.Color = new Color(1f, 0.96f, 0.92f);
        var braLight = world.CreateObject("Bra Light");
        var braLamp = braLight.AddComponent<Light>();
        braLamp.Color = new Color(1f, 0.88f, 0.95f);
        braLamp.Intensity = 0.45f;

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.SetActive(false);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = stage.FieldOfView;
        camera.ClearColor = new Color(0.98f, 0.9f, 0.93f);

        // A child of the main camera, so it moves and turns along with it. It also takes the same
        // field of view and clear colour, which keeps the photo in line with the view.
        var photo = world.CreateObject("Screenshot Camera", cameraObject.Transform);
        var photoCamera = photo.AddComponent<Camera>();
        photoCamera.FieldOfView = stage.FieldOfView;
        photoCamera.TargetTexture = new RenderTexture(PhotoSize, PhotoSize, 24) { Name = "Photo" };
        photoCamera.ClearColor = camera.ClearColor;
        // Off from the start, so it does not draw into its texture until something enables it.
        photoCamera.Enabled = false;

        var rig = cameraObject.AddComponent<CameraManager>();
        rig.directionLight = sun;
        rig.braLight = braLight;
        rig.light = sunLight;
        rig.menu = stage.Menu;
        rig.previewNewCharacter = stage.PreviewNewCharacter;
        // Copies the points into a new collection, so replacing an entry there leaves stage.Points
        // as it was.
        rig.pointsCamera = [.. stage.Points];
        rig.screenshotCamera = photoCamera;
        rig.wall = wall;
        rig.distanceToWall = stage.DistanceToWall;
        // The view opens at the menu point; its rotation is stored as Euler angles and converted
        // here.
        cameraObject.Transform.SetPositionAndRotation(stage.Menu.position, Mathf.Euler(stage.Menu.rotation));
        return cameraObject;
    }
}
