/*
 * Checks how input fed to InputState turns into what a frame reads. Each test owns a headless
 * host, feeds changes, calls Step to run a frame, and then compares the readings, because edges,
 * movement, typed text and scroll are tied to a single frame.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private InputState Input => _host.Input;

    /// <summary>Button changes fed before each frame ("+" press, "-" release), and what each frame reads
    /// ("D" down this frame, "H" held, "U" up this frame, "." nothing).</summary>
    [Theory]
    [InlineData("+,,,-,", "DH,H,H,U,.")]
    [InlineData("+-,,", "DH,U,.")]
    [InlineData("+,-+,,", "DH,U,DH,H")]
    [InlineData("+-+-,,,", "DH,U,DH,U")]
    [InlineData("++,--,", "DH,U,.")]
    public void Pointer_edges_come_one_per_frame_in_the_order_they_happened(string fed, string expected)
    {
        var frames = fed.Split(',');
        var read = new List<string>();
        // The expected list sets the number of frames; once the fed list runs out, nothing more is
        // fed.
        for (var i = 0; i < expected.Split(',').Length; i++)
        {
            foreach (var change in i < frames.Length ? frames[i] : "")
            {
                Input.FeedPointerButton(change == '+');
            }

            // With "+-" fed before one frame, that frame reads DH and the release waits for the
            // next, which reads U. With "+,-+,," the second frame reads U and the new press waits
            // for the third. Repeats such as "++" add no extra edge.
            _host.Step();
            read.Add(State());
        }

        Assert.Equal(expected, string.Join(',', read));
    }

    [Fact]
    public void Only_button_zero_exists()
    {
        Input.FeedPointerButton(true);
        _host.Step();

        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Assert.False(Input.GetMouseButtonDown(1));
        Assert.False(Input.GetMouseButton(1));
    }

    [Fact]
    public void The_mouse_x_axis_is_this_frames_horizontal_movement_scaled()
    {
        // A warp changes the position without counting as movement, so the axis stays 0.
        Input.WarpPointer(new Vector2(100f, 100f));
        _host.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));

        Input.FeedPointerPosition(new Vector2(150f, 80f));
        _host.Step();
        Assert.Equal(new Vector2(150f, 80f), Input.PointerPosition);
        // The scale is 0.1: moving from 100 to 150 gives 5, and from 100 to 80 gives -2.
        Assert.Equal(5f, Input.GetAxis("Mouse X"), 5);
        Assert.Equal(-2f, Input.GetAxis("Mouse Y"), 5);

        _host.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));

        Input.WarpPointer(new Vector2(900f, 80f));
        _host.Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        Assert.Equal(0f, Input.GetAxis("Unknown axis"));
    }

    [Fact]
    public void Keys_and_text_are_read_for_one_frame_and_held_keys_until_released()
    {
        Input.FeedKey(Key.Backspace, true);
        Input.FeedText("hé");
        Input.FeedText("llo");
        Input.FeedScroll(1.5f);
        _host.Step();
        Assert.True(Input.GetKeyDown(Key.Backspace));
        Assert.True(Input.GetKey(Key.Backspace));
        Assert.Equal("héllo", Input.TypedText);
        Assert.Equal(1.5f, Input.GetAxis("Mouse ScrollWheel"));

        _host.Step();
        Assert.False(Input.GetKeyDown(Key.Backspace));
        Assert.True(Input.GetKey(Key.Backspace));
        Assert.Equal("", Input.TypedText);
        Assert.Equal(0f, Input.ScrollDelta);

        Input.FeedKey(Key.Backspace, false);
        Input.FeedKey(Key.Enter, true);
        // Press and release before the same frame read as down but not held, unlike the pointer,
        // whose release is put off to the next frame.
        Input.FeedKey(Key.Enter, false);
        _host.Step();
        Assert.False(Input.GetKey(Key.Backspace));
        Assert.True(Input.GetKeyDown(Key.Enter));
        Assert.False(Input.GetKey(Key.Enter));
    }

    private string State()
    {
        // The letters are joined in the order D, H, U, which the expected strings must follow.
        var s = (Input.PointerDown ? "D" : "") + (Input.PointerHeld ? "H" : "") + (Input.PointerUp ? "U" : "");
        return s.Length == 0 ? "." : s;
    }
}
