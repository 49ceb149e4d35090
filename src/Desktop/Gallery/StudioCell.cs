using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Set;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// One picture of an art page taken in its own copy of the game's studio. Copy <c>index</c> stands
/// <see cref="Spacing"/> further along X than the one before, so no camera sees another's set; it is turned to face
/// the cameras (which look along +Z) as the game turns it. Its camera draws into the picture's viewport and its
/// backdrop wall follows that camera. Only the first copy keeps the studio's two lights: the renderer uses the first two.
/// </summary>
internal sealed class StudioCell
{
    public const float Spacing = 100f;

    /// <summary>Height of the podium's top, where a figure standing on it has its feet.</summary>
    public const float PodiumTop = 0.12f;

    private StudioCell(GameObject studio, Camera camera)
    {
        Studio = studio;
        Camera = camera;
    }

    public GameObject Studio { get; }

    public Camera Camera { get; }

    /// <summary>World position of the copy's podium (the girl's spot).</summary>
    public Vector3 Origin => Studio.Transform.Position;

    public static StudioCell? Create(GalleryArt art, int index, Rect viewport)
    {
        if (art.Load<GameObject>(ArtPaths.Studio) is not { } template)
        {
            return null;
        }

        var world = art.World;
        var studio = world.Instantiate(template);
        studio.Name = $"Studio {index + 1}";
        studio.Transform.SetPositionAndRotation(new Vector3(index * Spacing, 0f, 0f), Mathf.Euler(0f, 180f, 0f));
        if (index > 0)
        {
            studio.Transform.FindDeep(SetParts.KeyLight)?.GameObject.SetActive(false);
            studio.Transform.FindDeep(SetParts.FillLight)?.GameObject.SetActive(false);
        }

        var camera = world.CreateObject($"Camera {index + 1}").AddComponent<Camera>();
        camera.Viewport = viewport;
        camera.ClearColor = GallerySheet.PageColor;
        camera.Depth = index;
        if (studio.Transform.FindDeep(SetParts.Backdrop)?.GameObject.GetComponent<BackdropFollower>() is { } follower)
        {
            follower.Enabled = false;
            var backdrop = follower.GameObject.AddComponent<CellBackdrop>();
            backdrop.Follower = follower;
            backdrop.Camera = camera;
        }

        return new StudioCell(studio, camera);
    }

    /// <summary>
    /// Aims the camera at <paramref name="target"/> (relative to <see cref="Origin"/>), tilted down by
    /// <paramref name="pitch"/> degrees, from the distance at which the picture is <paramref name="height"/> tall there.
    /// </summary>
    public void Frame(Vector3 target, float height, float pitch, float fieldOfView = 28f)
    {
        var rotation = Mathf.Euler(pitch, 0f, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var distance = height / 2f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        Camera.FieldOfView = fieldOfView;
        Camera.Transform.SetPositionAndRotation(Origin + target - (forward * distance), rotation);
    }
}

/// <summary>Keeps a studio copy's backdrop wall behind what its own camera sees (the wall's follower tracks the main camera).</summary>
internal sealed class CellBackdrop : Behaviour
{
    public BackdropFollower? Follower { get; set; }

    public Camera? Camera { get; set; }

    protected override void LateUpdate() => Follower?.Follow(Camera);
}
