/*
 * Steps a headless host with a badge in it and checks the badge's rotation against the main
 * camera. One test places the camera at several points and compares directions; the other starts
 * the badge at a known rotation and checks whether it is left alone. StubPanel supplies the
 * animation state that holds the badge still.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using LacePress.Screens.Personalization;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Stages;

/// <summary>The bra badge faces the main camera from wherever it stands, and holds still while its panel animates.</summary>
public sealed class BraLevelGraphicTests
{
    [Theory]
    [InlineData(0f, 0f, -10f)]
    [InlineData(6f, 2f, 3f)]
    [InlineData(-4f, -1f, 8f)]
    public void The_badge_turns_its_face_to_the_camera(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var camera = MainCamera(host.World, new Vector3(x, y, z));
        var badge = host.World.CreateObject("Badge").AddComponent<BraLevelGraphic>();
        badge.Transform.Position = new Vector3(1f, 0.5f, 0f);

        host.Step();

        // The face is the side opposite the forward axis, so the forward axis points away from the camera.
        var away = Vector3.Normalize(badge.Transform.Position - camera.Transform.Position);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.999
        // allows about 2.6 degrees. In the first row the offset from the camera is (1, 0.5, 10)
        // before it is normalised.
        Assert.True(Vector3.Dot(badge.Transform.Forward, away) > 0.999f, $"forward {badge.Transform.Forward}, away from the camera {away}");
    }

    /// <summary>
    /// An animating panel stops the turn even with a camera present, and a missing camera stops it
    /// even with the panel still.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void The_badge_only_turns_while_its_panel_is_still_and_a_camera_exists(bool animating, bool withCamera, bool turns)
    {
        using var host = new HeadlessHost();
        if (withCamera)
        {
            MainCamera(host.World, new Vector3(0f, 0f, -10f));
        }

        var panel = host.World.CreateObject("Panel").AddComponent<StubPanel>();
        panel.Animating = animating;
        var badge = host.World.CreateObject("Badge").AddComponent<BraLevelGraphic>();
        badge.Panel = panel;
        // The starting rotation is tilted on three axes, so a turn towards the camera is bound to
        // change it.
        var turned = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        badge.Transform.Rotation = turned;

        host.Step(3);

        // A quaternion and its negative are the same rotation, hence the absolute value. A result
        // near 1 means that the badge has not moved.
        Assert.Equal(turns, MathF.Abs(Quaternion.Dot(badge.Transform.Rotation, turned)) < 0.9999f);
    }

    private static Camera MainCamera(World world, Vector3 position)
    {
        var go = world.CreateObject("Camera");
        go.Tag = Camera.MainCameraTag;
        go.Transform.Position = position;
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Lets a test set the answer directly, with no animation to run.
    /// </summary>
    private sealed class StubPanel : UiPanelBase
    {
        public bool Animating;

        public override bool IsInAnimation() => Animating;
    }
}
