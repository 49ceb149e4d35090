/*
 * Exercises a guide stage whose finger cycles over choice buttons and then points at a next
 * button, and the two panel controllers that decide whether the guide shows. GuideFixture builds
 * the canvas, binds the wanted buttons in the container under indexed keys and calls Stage.Init
 * unless told not to. Tests then act through clicks, pointer input or a controller and read Index,
 * GetPlace and the animator state. Saved flags live in a store resolved from the same container,
 * so a flag that should block a guide has to be written before InitTutorial.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using LacePress.Persistence;
using LacePress.Tutorial;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Tutorial;

public sealed class GuideTests
{
    /// <summary>
    /// Index is the number a button was bound under, not its place in a list. With 0 to 3 bound the
    /// walk is 1, 2, 3 and back to 1, leaving 0 out; with 0 and 2 it stays on 2; 0 is used only
    /// when nothing else is bound.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 1, 2, 3, 1, 2 })]
    [InlineData(new[] { 0, 2 }, new[] { 2, 2, 2 })]
    [InlineData(new[] { 1, 3 }, new[] { 1, 3, 1 })]
    [InlineData(new[] { 0 }, new[] { 0, 0 })]
    public void The_finger_cycles_over_the_bound_buttons_from_one_on_and_falls_back_to_the_first_alone(int[] bound, int[] expected)
    {
        using var guide = new GuideFixture(bound);
        var seen = new List<int>();
        foreach (var _ in expected)
        {
            // Read before the increment, so the first expected value is the one Init chose.
            seen.Add(guide.Stage.Index);
            guide.Stage.IncrementIndex();
        }

        Assert.Equal(expected, seen);
        Assert.NotNull(guide.Stage.GetPlace());
    }

    [Fact]
    public void A_button_destroyed_since_it_was_bound_is_skipped()
    {
        using var guide = new GuideFixture([0, 1, 2, 3], init: false);
        // The container still holds this button when it is destroyed, and Init has not run yet, so
        // Init itself has to drop it. Of the remaining 0, 2 and 3, the first from one on is 2.
        guide.Host.World.Destroy(guide.Choices[1].GameObject);
        guide.Host.Step();

        guide.Stage.Init();

        Assert.Equal(3, guide.Stage.Buttons.Count);
        Assert.Equal(2, guide.Stage.Index);
    }

    [Fact]
    public void After_a_choice_the_mirrored_finger_points_at_next_and_one_tap_ends_the_stage_once()
    {
        using var guide = new GuideFixture([0, 1, 2, 3]);
        var done = 0;
        guide.Stage.OnStageDone += () => done++;

        // Two different choices and a direct ButtonClick report a choice three times over; the
        // final count of one shows that repeats do not end the stage more than once.
        guide.Choices[2].OnClick.Invoke();
        guide.Choices[3].OnClick.Invoke();
        guide.Stage.ButtonClick();

        Assert.True(guide.Stage.IsDone);
        // Half a turn about Y mirrors the finger; the last argument allows an error of one degree.
        Assert.Equal(180f, Engine.Mathematics.Mathf.ToEuler(guide.Stage.GetRotation()).Y, 1f);
        Assert.Same(guide.NextIcon, guide.Stage.GetPlace()!.GameObject);
        guide.Next.OnClick.Invoke();
        Assert.Equal(1, done);
        // Choice 1 was bound but never clicked, so a count of zero shows that listeners are taken
        // off untouched buttons too.
        Assert.Equal(0, guide.Choices[1].OnClick.ListenerCount);
    }

    [Fact]
    public void A_next_button_without_children_is_pointed_at_itself()
    {
        using var guide = new GuideFixture([0, 1], nextIcon: false);
        guide.Stage.ButtonClick();

        // With no child under Next to point at, GetPlace has to fall back to the button's own
        // transform.
        Assert.Same(guide.Next.GameObject, guide.Stage.GetPlace()!.GameObject);
    }

    [Fact]
    public void Touching_hides_the_tap_and_the_release_restarts_it_on_the_next_button()
    {
        using var guide = new GuideFixture([0, 1, 2, 3]);
        guide.Host.RunFor(guide.Stage.TimeBeforeAnimation + 0.1f);
        Assert.Equal(FingerClips.Press, guide.Stage.Animator!.State);

        guide.Host.PointerDown(10f, 10f);
        guide.Host.Step();
        Assert.Equal(FingerClips.UnPress, guide.Stage.Animator.State);
        // The touch moves the index on from the 1 that Init chose to 2. The release must only
        // restart the animation, which is why 2 is expected again at the end.
        Assert.Equal(2, guide.Stage.Index);
        guide.Host.PointerUp(10f, 10f);
        guide.Host.Step();
        guide.Host.RunFor(guide.Stage.TimeBeforeAnimation + 0.1f);

        Assert.Equal(FingerClips.Press, guide.Stage.Animator.State);
        Assert.Equal(2, guide.Stage.Index);
    }

    [Fact]
    public void Many_category_changes_then_leaving_completes_the_personalization_guide_for_good()
    {
        using var guide = new GuideFixture([0, 1, 2, 3], ButtonKind.Controller);
        var controller = guide.Personalization();
        for (var i = 0; i < 5; i++)
        {
            controller.InitTutorial(itemTypeSelected: false);
        }

        // Five InitTutorial calls must leave one handler on the event; a handler added per call
        // would give five and finish the guide repeatedly.
        Assert.Single(guide.Stage.OnStageDone!.GetInvocationList());
        controller.CompleteTutorial();

        // A null event means that completing the guide also removed the controller's handler from
        // the stage.
        Assert.Null(guide.Stage.OnStageDone);
        Assert.False(controller.IsShowing);
        Assert.Equal(1, guide.Store.GetInt(PersonalizationTutorialController.TutorialPersonalizationKey));
        controller.InitTutorial(itemTypeSelected: false);
        Assert.False(controller.IsShowing);
    }

    [Fact]
    public void An_item_already_chosen_sends_the_personalization_finger_straight_to_next()
    {
        using var guide = new GuideFixture([0, 1, 2, 3], ButtonKind.Controller);
        var controller = guide.Personalization();

        controller.InitTutorial(itemTypeSelected: true);

        Assert.True(controller.IsShowing);
        Assert.True(guide.Stage.IsDone);
    }

    /// <summary>
    /// The first case stores 0, so the show flag blocks the guide by being present, not by its
    /// value. The debug key is stored as 1 to switch tutorials off.
    /// </summary>
    [Theory]
    [InlineData(ShowTutorialController.TutorialShowKey, 0)]
    [InlineData(SaveData.CONST_DEBUG_TUTORIAL, 1)]
    public void The_show_guide_stays_hidden_once_its_flag_exists_or_tutorials_are_off(string key, int value)
    {
        using var guide = new GuideFixture([0, 1, 2, 3]);
        guide.Store.SetInt(key, value);
        var controller = guide.Show();

        controller.InitTutorial();

        Assert.False(controller.IsShowing);
    }

    [Fact]
    public void Leaving_the_show_screen_saves_its_flag_and_the_guide_never_shows_again()
    {
        using var guide = new GuideFixture([0, 1, 2, 3]);
        var controller = guide.Show();
        controller.InitTutorial();
        Assert.True(controller.IsShowing);

        controller.CompleteTutorial();
        // The flag was saved by the call before, so this second start must leave the guide hidden
        // although the first one showed it.
        controller.InitTutorial();

        Assert.Equal(1, guide.Store.GetInt(ShowTutorialController.TutorialShowKey));
        Assert.False(controller.IsShowing);
    }

    /// <summary>
    /// Selects a matching set in GuideFixture: Plain gives Button choices under the pose key with a
    /// ShowTutorialStage, Controller gives ButtonController choices under the item tab key with a
    /// HighlightStage.
    /// </summary>
    public enum ButtonKind
    {
        Plain,
        Controller,
    }

    /// <summary>A canvas with choice buttons bound under the pose or item keys, a next button and one guide stage.</summary>
    private sealed class GuideFixture : IDisposable
    {
        private readonly GameObject _overlay;
        private readonly Canvas _canvas;

        /// <summary>
        /// Choices are bound and the stage's animator, finger and next button are set before Init
        /// runs. Pass init as false when a test must change the world first and then call Init
        /// itself.
        /// </summary>
        public GuideFixture(int[] bound, ButtonKind kind = ButtonKind.Plain, bool init = true, bool nextIcon = true)
        {
            Host = new HeadlessHost(1);
            SaveInstaller.EnsureInstalled(Host.World.Container);
            _canvas = Host.World.CreateObject("Canvas").AddComponent<Canvas>();
            var key = kind == ButtonKind.Controller ? TutorialData.ItemTabElementKey : TutorialData.PoseElementKey;
            for (var i = 0; i < 4; i++)
            {
                var rect = UiElements.Stretched(_canvas.Transform, $"Choice{i}");
                Button button = kind == ButtonKind.Controller ? rect.GameObject.AddComponent<ButtonController>() : rect.GameObject.AddComponent<Button>();
                Choices.Add(button);
                // All four buttons exist on the canvas, but only the listed ones get a container
                // entry, keyed by their own number. A bound list of 0 and 2 therefore leaves gaps
                // at 1 and 3.
                if (bound.Contains(i))
                {
                    Host.World.Container.AddPanelsParams(ContainerExtensions.IndexedKey(key, i), button);
                }
            }

            Next = UiElements.Stretched(_canvas.Transform, "Next").GameObject.AddComponent<Button>();
            if (nextIcon)
            {
                NextIcon = UiElements.Stretched(Next.Transform, "Icon").GameObject;
            }

            _overlay = UiElements.Stretched(_canvas.Transform, "Tutorial").GameObject;
            var finger = UiElements.Stretched(_overlay.Transform, "Finger");
            ButtonGuideStage stage = kind == ButtonKind.Controller ? _overlay.AddComponent<HighlightStage>() : _overlay.AddComponent<ShowTutorialStage>();
            stage.Animator = finger.GameObject.AddComponent<FingerClips>();
            stage.ObjectToMove = finger;
            stage.NextButton = Next;
            Stage = stage;
            if (init)
            {
                Stage.Init();
            }
        }

        public HeadlessHost Host { get; }

        public Engine.Storage.IKeyValueStore Store => Host.World.Container.Resolve<SaveStorage>().Store;

        public List<Button> Choices { get; } = [];

        public Button Next { get; }

        public GameObject? NextIcon { get; }

        public ButtonGuideStage Stage { get; }

        public PersonalizationTutorialController Personalization() => Controller<PersonalizationTutorialController>();

        public ShowTutorialController Show() => Controller<ShowTutorialController>();

        public void Dispose() => Host.Dispose();

        /// <summary>
        /// Puts the controller on the canvas object, not on the overlay it receives as its panel,
        /// and gives it the fixture's Stage as its one stage. Every call adds another component
        /// that shares that Stage.
        /// </summary>
        private T Controller<T>()
            where T : PanelTutorialController, new()
        {
            var controller = _canvas.GameObject.AddComponent<T>();
            controller.TutorialPanel = _overlay;
            controller.TutorialStages.Add(Stage);
            return controller;
        }
    }
}
