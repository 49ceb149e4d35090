/*
 * Checks how pointer input turns into events: clicks or drags, bubbling to a parent, hover,
 * listeners that throw, and listeners copied along with a template. The tests build a small tree
 * in a UiFixture, feed the pointer, and read either a click count or the log kept by Recorder.
 * Recorder handles pointer, drag and scroll events and appends a word for each, so both the kind
 * and the order of events can be compared. The last test covers the life of the event system
 * itself when scenes change.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    private static readonly Vector2 Center = new(540, 960);

    /// <summary>
    /// The button is a child of the list, which holds the drag handlers. Moves of 0 and 9 still
    /// count as clicks, while 30 passes the threshold, cancels the click and sends the drag to the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(9f, true)]
    [InlineData(30f, false)]
    public void A_press_becomes_a_drag_of_the_scroll_view_beyond_the_threshold(float distance, bool clicked)
    {
        using var ui = new UiFixture();
        var list = ui.Add<Image>("List", null, Vector2.Zero, new Vector2(600, 600));
        var recorder = list.GameObject.AddComponent<Recorder>();
        var button = ui.Add<Image>("Button", list.Transform, Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Even 30 units up the pointer is still over the button, which reaches 100 from its
        // centre, so the missing click is due to the drag and not to leaving the button.
        ui.Drag(Center, Center + new Vector2(0, distance));

        Assert.Equal(clicked ? 1 : 0, clicks);
        // Distinct folds repeated drag events into one, since their number depends on how many
        // moves the fixture makes. The other events are filtered out.
        Assert.Equal(clicked ? [] : ["begin", "drag", "end"], recorder.Events.Where(e => e is "begin" or "drag" or "end").Distinct());
    }

    /// <summary>
    /// The button covers x from 440 to 640 and the release is at 840, over the other image, so
    /// press and release hit different objects.
    /// </summary>
    [Fact]
    public void Releasing_off_the_pressed_object_is_no_click()
    {
        using var ui = new UiFixture();
        var button = ui.Add<Image>("Button", null, Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        ui.Add<Image>("Other", null, new Vector2(300, 0), new Vector2(200, 200));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Down(Center);
        ui.Up(Center + new Vector2(300, 0));

        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The label lies on top and is what the pointer hits, but it has no handlers, so the events
    /// climb to the card's recorder. The pointer enters and leaves the card once, however the
    /// events in between are delivered.
    /// </summary>
    [Fact]
    public void Events_bubble_to_the_first_handler_and_hover_enters_and_exits_the_chain()
    {
        using var ui = new UiFixture();
        var card = ui.Add<Image>("Card", null, Vector2.Zero, new Vector2(400, 400));
        var recorder = card.GameObject.AddComponent<Recorder>();
        var label = ui.Add<Label>("Label", card.Transform, Vector2.Zero, new Vector2(100, 50));
        label.Text = "Tap";

        ui.Move(Center);
        ui.Click(Center);
        ui.World.Input.FeedScroll(1f);
        ui.Frame();
        // This point is outside the card, which starts at x = 340, so the hover ends.
        ui.Move(new Vector2(5, 5));

        Assert.Equal(["enter", "down", "up", "click", "scroll", "exit"], recorder.Events);
        // The event reached the card, yet its raycast still names the label: bubbling changes the
        // receiver, not the object that was hit.
        Assert.Same(label.GameObject, recorder.PressedOver);
    }

    /// <summary>
    /// The throwing listener is added first, so the second can run only if the exception is caught
    /// for each listener separately.
    /// </summary>
    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        using var ui = new UiFixture();
        var button = ui.Add<Image>("Button", null, Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        var ran = false;
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => ran = true);

        ui.Click(Center);

        Assert.True(ran);
        Assert.Contains(ui.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// The listener is bound to the template's own counter. Instantiating must point it at the
    /// counter of the same copy, otherwise clicks on a copy would count on the template.
    /// </summary>
    [Fact]
    public void Instantiated_buttons_call_the_copies_of_the_components_they_were_wired_to()
    {
        using var ui = new UiFixture();
        var template = ui.World.CreateTemplate("Cell");
        RectTransform.Of(template).SizeDelta = new Vector2(200, 200);
        template.AddComponent<Image>();
        var counter = template.AddComponent<ClickCounter>();
        template.AddComponent<Button>().OnClick.AddListener(counter.Count);

        var left = ui.World.Instantiate(template, ui.Root);
        var right = ui.World.Instantiate(template, ui.Root);
        left.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-300, 0);
        right.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300, 0);

        // The copies are centred at x = 240 and 840 and are 200 wide, so this click reaches the
        // right one alone.
        ui.Click(Center + new Vector2(300, 0));

        Assert.Equal(0, counter.Clicks);
        Assert.Equal(0, left.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(1, right.GetComponent<ClickCounter>()!.Clicks);
    }

    /// <summary>
    /// The event system is read before the scene change, so that the same instance can be looked
    /// for afterwards.
    /// </summary>
    [Fact]
    public void The_event_system_is_made_once_per_world_and_survives_scene_changes()
    {
        using var ui = new UiFixture();
        var events = ui.Ui.EventSystem;
        ui.World.Scenes.Register("Next", _ => ui.World.CreateObject("Empty"));

        ui.World.Scenes.LoadSceneAsync("Next");
        // The load is not awaited; running frames is what lets it finish.
        ui.Frame(2);

        Assert.True(events.IsAlive());
        Assert.Same(events, ui.Ui.EventSystem);
        // Looks through the roots of all loaded scenes, so a second event system made by the new
        // scene would fail here.
        Assert.Single(ui.World.Scenes.LoadedScenes.SelectMany(s => s.Roots), r => r.GetComponent<EventSystem>() is not null);
    }

    internal sealed class ClickCounter : Behaviour
    {
        public int Clicks { get; private set; }

        /// <summary>
        /// Passed as a method group, so the delegate's target is this component, which is what lets
        /// a copy be wired to its own counter.
        /// </summary>
        public void Count() => Clicks++;
    }

    internal sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public List<string> Events { get; } = [];

        public GameObject? PressedOver { get; private set; }

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");

        public void OnPointerDown(PointerEventData eventData)
        {
            Events.Add("down");
            // Taken at the moment of the press, and left null if the event has no raycast.
            PressedOver = eventData.CurrentRaycast?.GameObject;
        }

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");

        public void OnScroll(PointerEventData eventData) => Events.Add("scroll");
    }
}
