/*
 * Checks the camera's conversions between world, viewport and screen space, and how the main
 * camera is found. Each test creates cameras in its own scene, whose default screen is 540 by 960
 * pixels, and compares results with values worked out from that size, a viewport rect or a target
 * texture. Screen points carry the distance in front of the camera in Z, which is what lets a
 * pixel be turned back into a world point.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly RenderScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Covers portrait, landscape and square targets in perspective, then portrait again in
    /// orthographic projection.
    /// </summary>
    public static TheoryData<int, int, bool> Targets => new()
    {
        { 540, 960, false },
        { 1920, 1080, false },
        { 800, 800, false },
        { 540, 960, true },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Screen_point_to_ray_to_world_to_screen_comes_back_to_the_same_pixel(int width, int height, bool orthographic)
    {
        _scene.Host.SetScreenSize(width, height);
        var camera = TiltedCamera(orthographic);

        // Takes the origin, the centre and two points near other edges, so that a flipped or
        // swapped axis cannot cancel out as it would at the centre alone.
        foreach (var pixel in new[] { new Vector2(0, 0), new Vector2(width * 0.5f, height * 0.5f), new Vector2(width - 1, 17), new Vector2(33, height - 2) })
        {
            var ray = camera.ScreenPointToRay(pixel);
            var world = ray.GetPoint(12.5f);
            var back = camera.WorldToScreenPoint(world);

            Assert.Equal(pixel.X, back.X, 2);
            Assert.Equal(pixel.Y, back.Y, 2);
            Assert.True(back.Z > camera.NearClipPlane);
            // The depth in back.Z picks the point along the pixel's ray, so this must land on the
            // same world point, not just on the same line.
            var again = camera.ScreenToWorldPoint(back);
            Assert.True(Vector3.Distance(world, again) < 1e-3f, $"{world} vs {again}");
        }
    }

    [Fact]
    public void The_engine_is_left_handed_with_y_up_and_the_camera_looking_along_its_forward()
    {
        var camera = _scene.Create<Camera>("camera");

        // The new camera sits unrotated at the origin, so a point on +Z projects to the middle of
        // the screen: 540 / 2 = 270 and 960 / 2 = 480, at depth 10.
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 10));
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 10));

        Assert.Equal(new Vector3(270, 480, 10), centre);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y > centre.Y);
        Assert.Equal(Vector3.UnitZ, camera.ScreenPointToRay(new Vector2(270, 480)).Direction);

        // Near and far planes land on OpenGL's -1 and +1 depth after the divide.
        var near = Vector4.Transform(new Vector4(0, 0, camera.NearClipPlane, 1), camera.ViewProjectionMatrix);
        var far = Vector4.Transform(new Vector4(0, 0, camera.FarClipPlane, 1), camera.ViewProjectionMatrix);
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    [Fact]
    public void Vertical_field_of_view_spans_the_height_of_the_viewport()
    {
        var camera = _scene.Create<Camera>("camera");
        camera.FieldOfView = 90f;

        // At distance 10 a 90° view is 20 units high: the top edge sits 10 units up.
        var top = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10f));
        var topRight = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 10f));

        Assert.Equal(10f, top.Y, 4);
        // The width follows from the aspect: 10 * 540 / 960 = 5.625 units to the right edge.
        Assert.Equal(10f * 540f / 960f, topRight.X, 4);
    }

    [Fact]
    public void A_viewport_rect_maps_rays_and_points_into_its_part_of_the_screen()
    {
        var camera = _scene.Create<Camera>("camera");
        // On the 540 by 960 screen this rect starts at (270, 240) and is 270 by 480 pixels. Its
        // centre is (270 + 135, 240 + 240) = (405, 480), where a point straight ahead must appear.
        camera.Viewport = new Rect(0.5f, 0.25f, 0.5f, 0.5f);

        var ahead = camera.WorldToScreenPoint(new Vector3(0, 0, 5));
        var ray = camera.ScreenPointToRay(new Vector2(405, 480));

        Assert.Equal(new Rect(270, 240, 270, 480), camera.PixelRect);
        Assert.Equal(270f / 480f, camera.Aspect, 5);
        Assert.Equal(405f, ahead.X, 3);
        Assert.Equal(480f, ahead.Y, 3);
        Assert.True(Vector3.Distance(Vector3.UnitZ, ray.Direction) < 1e-5f);
    }

    [Fact]
    public void A_target_texture_gives_the_pixel_size_instead_of_the_screen()
    {
        var camera = _scene.Create<Camera>("camera");
        // Pixel positions now follow the texture: the centre is (128, 64) and the aspect 256 / 128
        // = 2, whatever the screen size.
        camera.TargetTexture = new RenderTexture(256, 128);

        Assert.Equal(new Rect(0, 0, 256, 128), camera.PixelRect);
        Assert.Equal(2f, camera.Aspect);
        Assert.Equal(new Vector3(128, 64, 3), camera.WorldToScreenPoint(new Vector3(0, 0, 3)));
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_MainCamera()
    {
        // This camera stays enabled but untagged, so the null results below show that MainOf does
        // not fall back to another camera.
        var other = _scene.Create<Camera>("photo");
        var main = _scene.Create<Camera>("main");
        main.GameObject.Tag = Camera.MainCameraTag;

        Assert.Same(main, Camera.MainOf(_scene.World));

        main.Enabled = false;
        Assert.Null(Camera.MainOf(_scene.World));

        main.Enabled = true;
        // An inactive object hides its camera just as a disabled component does.
        main.GameObject.SetActive(false);
        Assert.Null(Camera.MainOf(_scene.World));
        Assert.Contains(other, _scene.World.GetSystem<RenderRegistry>().Cameras);
    }

    /// <summary>
    /// Moves the camera off the origin and turns it about all three axes, so that a wrong sign or
    /// rotation order in one direction of the conversion would show.
    /// </summary>
    private Camera TiltedCamera(bool orthographic)
    {
        var camera = _scene.Create<Camera>("camera");
        camera.Orthographic = orthographic;
        camera.FieldOfView = 42f;
        camera.Transform.Position = new Vector3(1.5f, 4f, -8f);
        camera.Transform.EulerAngles = new Vector3(20f, -15f, 5f);
        return camera;
    }
}
