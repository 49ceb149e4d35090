/*
 * Drives buttons, sliders, toggles and input fields through simulated pointer and keyboard input
 * and checks their state, events and visuals. Each test builds its own UiFixture, adds an Image
 * with the control on the same object, then feeds input at Center, where a control placed at
 * offset zero lies. The fixture's Move, Down, Up and Click drive the pointer, while text and keys
 * go to World.Input and take effect on the next Frame. StateButton, at the end, logs state changes
 * so that their order can be compared as a whole list.
 */
using System.Numerics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests
{
    private static readonly Vector2 Center = new(540, 960);

    /// <summary>
    /// The whole history is compared, so a missing, extra or repeated transition fails. Moving off
    /// the button after the release adds no entry: it stays Selected until the click on the other
    /// image takes the selection away.
    /// </summary>
    [Fact]
    public void Button_states_follow_hover_press_selection_and_interactable()
    {
        using var ui = new UiFixture();
        var button = ui.Add<Image>("Button", null, Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<StateButton>();
        var empty = ui.Add<Image>("Empty", null, new Vector2(400, 0), new Vector2(100, 100));
        // With no fade the tint reaches its target at once, so the colour asserts need no waiting
        // frames.
        var colors = ColorBlock.Default with { FadeDuration = 0f };
        button.Colors = colors;

        ui.Move(Center);
        ui.Down(Center);
        Assert.Equal(colors.PressedColor, button.Image!.TintColor);
        ui.Up(Center);
        ui.Move(empty.RectTransform.ScreenRect.Center);
        ui.Click(empty.RectTransform.ScreenRect.Center);
        button.Interactable = false;
        ui.Frame();

        // Pressed, then released while over it (selected wins over highlighted), left, deselected, disabled.
        Assert.Equal(
            [SelectionState.Normal, SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Selected, SelectionState.Normal, SelectionState.Disabled],
            button.States);
        Assert.Equal(colors.DisabledColor, button.Image.TintColor);
    }

    /// <summary>
    /// The time scale is zero, so the tint can change only if the fade runs on unscaled time.
    /// </summary>
    [Fact]
    public void Tints_fade_over_unscaled_time_and_sprite_swap_overrides_the_sprite()
    {
        using var ui = new UiFixture();
        var image = ui.Add<Image>("Button", null, Vector2.Zero, new Vector2(200, 200));
        var button = image.GameObject.AddComponent<Button>();
        button.Colors = ColorBlock.Default with { PressedColor = Color.Black, FadeDuration = 0.1f };
        ui.World.Time.TimeScale = 0f;

        ui.Down(Center);
        // Sampled while the fade is under way: a value below 1 shows that it has started, one
        // above 0 that it has not jumped to black. The six frames that follow are enough to finish
        // the 0.1 second fade.
        var halfway = image.TintColor.R;
        ui.Frame(6);

        Assert.InRange(halfway, 0.3f, 0.95f);
        Assert.Equal(Color.Black, image.TintColor);

        var pressed = new Sprite(new Texture2D(4, 4));
        button.Transition = Transition.SpriteSwap;
        button.SpriteState = new SpriteState(null, pressed, null, null);
        // The button is still pressed when the transition type changes, so it is released and
        // pressed again to enter the pressed state under sprite swap.
        ui.Up(Center);
        ui.Down(Center);
        Assert.Same(pressed, image.ActiveSprite);
    }

    /// <summary>
    /// The slider is 400 wide around x = 540, so it runs from 340 to 740, and a press at 640 gives
    /// (640 - 340) / 400 = 0.75. The fill shows the value through the X of its AnchorMax, while Y
    /// stays at 1.
    /// </summary>
    [Fact]
    public void Slider_follows_the_pointer_and_keeps_its_value_in_range()
    {
        using var ui = new UiFixture();
        var slider = ui.Add<Image>("Slider", null, Vector2.Zero, new Vector2(400, 40)).GameObject.AddComponent<Slider>();
        var fill = ui.Rect("Fill", slider.Transform, Vector2.Zero, Vector2.Zero);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        ui.Down(Center + new Vector2(100, 0));
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(new Vector2(0.75f, 1f), fill.AnchorMax);

        // Drags move it at once (no threshold), past the end it stops at the maximum.
        ui.Move(Center + new Vector2(-100, 0));
        // x = 1440 lies far past the right end and clamps to 1. The release at the same point
        // leaves the value unchanged and so raises no fourth event.
        ui.Move(Center + new Vector2(900, 0));
        ui.Up(Center + new Vector2(900, 0));
        Assert.Equal([0.75f, 0.25f, 1f], values.Select(v => MathF.Round(v, 3)));

        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        // Whole numbers round 3.4 to 3, and -5 clamps to the minimum of 0, which also collapses
        // the fill to zero width.
        slider.Value = 3.4f;
        Assert.Equal(3f, slider.Value);
        slider.Value = -5f;
        Assert.Equal(0f, slider.Value);
        Assert.Equal(new Vector2(0f, 1f), fill.AnchorMax);
    }

    /// <summary>
    /// The toggle starts on, so the first click reports false and the second true.
    /// </summary>
    [Fact]
    public void Toggle_flips_on_click_and_shows_its_check_while_on()
    {
        using var ui = new UiFixture();
        var toggle = ui.Add<Image>("Toggle", null, Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<Toggle>();
        var check = ui.Add<Image>("Check", toggle.Transform, Vector2.Zero, new Vector2(50, 50));
        // The check covers the middle of the toggle, where the clicks land; without this it would
        // be hit in place of the toggle's own image.
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        ui.Click(Center);
        Assert.False(check.Enabled);
        ui.Click(Center);
        Assert.True(check.Enabled);
        // Updates the check without raising the event, which is why the list below still holds two
        // entries.
        toggle.SetIsOnWithoutNotify(false);

        Assert.Equal([false, true], changes);
        Assert.False(check.Enabled);
    }

    [Fact]
    public void Input_field_takes_typed_text_until_enter_or_a_click_elsewhere()
    {
        using var ui = new UiFixture();
        var field = ui.Add<Image>("Field", null, Vector2.Zero, new Vector2(400, 80)).GameObject.AddComponent<InputField>();
        var text = ui.Add<Label>("Text", field.Transform, Vector2.Zero, new Vector2(380, 60));
        var placeholder = ui.Add<Label>("Placeholder", field.Transform, Vector2.Zero, new Vector2(380, 60));
        field.TextComponent = text;
        field.Placeholder = placeholder;
        // The limit cuts the ten typed characters of "Anna Bell!" to the eight of "Anna Bel", and
        // one backspace leaves "Anna Be".
        field.CharacterLimit = 8;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        ui.Click(Center);
        Assert.True(field.IsFocused);
        ui.World.Input.FeedText("Anna Bell!");
        ui.Frame();
        ui.World.Input.FeedKey(Key.Backspace, true);
        ui.Frame();
        // Backspace is released before Enter goes down, so the next frame sees a single key held.
        ui.World.Input.FeedKey(Key.Backspace, false);
        ui.World.Input.FeedKey(Key.Enter, true);
        ui.Frame();
        ui.World.Input.FeedKey(Key.Enter, false);

        Assert.Equal(["Anna Be"], ended);
        Assert.Equal("Anna Be", text.Text);
        Assert.False(placeholder.Enabled);
        Assert.False(field.IsFocused);

        field.ContentType = InputContentType.IntegerNumber;
        field.Text = string.Empty;
        ui.Click(Center);
        // An integer field keeps digits and a leading minus: the letter and the second minus are
        // dropped, so "-1a2-3" becomes "-123".
        ui.World.Input.FeedText("-1a2-3");
        ui.Frame();
        var caret = text.Transform.Find("Caret")!.GameObject.GetComponent<Image>()!;
        Assert.True(caret.Enabled);
        // This point is outside the field, so the click takes focus away, which ends the edit just
        // as Enter did and hides the caret.
        ui.Click(new Vector2(10, 10));

        Assert.Equal(["Anna Be", "-123"], ended);
        Assert.False(caret.Enabled);
    }

    [Fact]
    public void A_read_only_or_non_interactable_field_does_not_take_focus()
    {
        using var ui = new UiFixture();
        var field = ui.Add<Image>("Field", null, Vector2.Zero, new Vector2(400, 80)).GameObject.AddComponent<InputField>();
        field.ReadOnly = true;

        ui.Click(Center);
        Assert.False(field.IsFocused);

        // Read-only is cleared first, so that the second click is refused because of Interactable
        // alone.
        field.ReadOnly = false;
        field.Interactable = false;
        ui.Click(Center);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// Logs a state after the base class has applied it. The list is created by an initializer,
    /// which runs before the base constructor, so it exists however early the first transition
    /// comes.
    /// </summary>
    internal sealed class StateButton : Button
    {
        public List<SelectionState> States { get; } = [];

        protected override void DoStateTransition(SelectionState state, bool instant)
        {
            base.DoStateTransition(state, instant);
            States.Add(state);
        }
    }
}
