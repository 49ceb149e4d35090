/*
 * Plays the game in a real Raylib window and checks, frame by frame, what a player would see. Each
 * test chooses the display, opens a host, boots the game into it, and then advances time with
 * StepUntil until the state it needs is reached. One test lets the autoplay driver play and checks
 * the tutorial finger; the other drags pieces itself through Drag to build a wrong stack. Checks
 * combine live UI objects with a screenshot saved to the test's folder, whose areas are measured
 * as fractions of the window.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using LacePress.Desktop;
using LacePress.Desktop.Launch;
using LacePress.Persistence;
using LacePress.Press;
using LacePress.Screens;
using LacePress.Screens.Personalization;
using LacePress.Screens.Show;
using LacePress.Tutorial;
using LacePress.UiFramework.Panels;

namespace Desktop.Tests;

/// <summary>
/// A new player in the real window, played by the autoplay driver: the tutorial finger is drawn on level 1's
/// first and second piece, on the personalization and the show screens, and the screen guides are gone on level 2.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TutorialScreenshotTests : IDisposable
{
    /// <summary>
    /// Used both to open the window and to turn pixels into fractions of the screenshot, so the two
    /// uses must keep the same size.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;

    // The hand's skin tone as the art paints it.
    private static readonly Color Skin = new(1f, 225f / 255f, 210f / 255f);
    /// <summary>
    /// Real time allowed for each StepUntil call, not for a whole test.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(150);

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with an empty folder for its
    /// save data and screenshots.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("lacepress-tutorial-").FullName;

    [WindowFact]
    public void A_new_player_sees_the_finger_on_each_tutorial_and_the_screen_guides_only_once()
    {
        // The display is settled before the window opens, because reading it may first have to
        // start Xvfb.
        NativeEnvironment.UseDisplay(WindowEnvironment.Display);
        // The data directory lies in the fresh folder, so no earlier progress is found and the
        // player counts as new.
        var options = new RaylibHostOptions { Width = Width, Height = Height, Audio = false, Multisample = false, TargetFps = 0, Resizable = false, DataDirectory = Path.Combine(_folder, "data") };
        Assert.True(RaylibHost.TryOpen(options, out var host, out var reason), reason);
        using (host)
        {
            new GameEntry().Boot(new GameLaunch(host.World, host.DataFolder, new Dictionary<string, string>(), Debug: false, Headless: false, host));
            AutoplayRun.InWindow(host, 2, TextWriter.Null);
            // The manager and the panels are looked up anew at each call. Panels come and go while
            // the game runs, and a missing one gives null, which makes the wait conditions below
            // false instead of failing.
            var ui = () => host.World.Container.Resolve<UiManager>();
            MainPanel? Hud() => ui().FindInitialisedUiPanel(GameScenes.MainUI) as MainPanel;
            TutorialController? Press() => Hud()?.TutorialController as TutorialController;

            // The pattern is tested first, so Pressed runs only once the controller exists and
            // stands at stage 0. Waiting for the press clip keeps the screenshot from catching the
            // finger on its way.
            StepUntil(host, () => Press() is { IsPointing: true, CurrentStage: 0 } && Pressed(Press()!, 0));
            var first = host.World.Container.Resolve<GameObject>(PressModule.StartTutorialTargetKey);
            AssertFingerOn(host, "press-1", Finger(Press()!, 0), WorldPoint(host, first));

            // The same check for the second piece, now at stage 1 and with its own target key.
            StepUntil(host, () => Press() is { IsPointing: true, CurrentStage: 1 } && Pressed(Press()!, 1));
            var second = host.World.Container.Resolve<GameObject>(PressModule.SecondStartTutorialTargetKey);
            AssertFingerOn(host, "press-2", Finger(Press()!, 1), WorldPoint(host, second));
            // The press tutorial must have switched its object off before the screen guides are
            // looked for.
            StepUntil(host, () => Press() is { GameObject.ActiveInHierarchy: false });

            // Picks the controller by the type of the panel found; a panel that is missing or of
            // another type gives null, so the waits simply go on.
            PanelTutorialController? Guide(string scene) => ui().FindInitialisedUiPanel(scene) switch
            {
                PersonalizationPanel p => p.TutorialController as PanelTutorialController,
                ShowPanel s => s.TutorialController as PanelTutorialController,
                _ => null,
            };

            StepUntil(host, () => Guide(GameScenes.Personalization) is { IsPointing: true } g && GuidePressed(g));
            var personalization = Guide(GameScenes.Personalization)!;
            // The target is the element that the guide's first stage points to, read from the
            // stage itself, so a changed layout does not break the check.
            AssertFingerOn(host, "personalization", GuideFinger(personalization), ElementCentre(((ButtonGuideStage)personalization.TutorialStages[0]).GetPlace()!));

            StepUntil(host, () => Guide(GameScenes.Show) is { IsPointing: true } g && GuidePressed(g));
            var show = Guide(GameScenes.Show)!;
            AssertFingerOn(host, "show", GuideFinger(show), ElementCentre(((ButtonGuideStage)show.TutorialStages[0]).GetPlace()!));

            var store = host.World.Container.Resolve<SaveStorage>().Store;
            // Missing save data counts as level 1, so the wait ends only when level 2 has been
            // stored and its personalization screen is open.
            StepUntil(host, () => (SaveData.Of(host.World)?.Level ?? 1) == 2 && ui().PanelName == GameScenes.Personalization);
            // One more frame runs with the panel open before its guide is judged to be hidden.
            host.Step();
            // Both keys must be in the store by level 2, as the record that each screen guide has
            // been seen.
            Assert.True(store.HasKey(PersonalizationTutorialController.TutorialPersonalizationKey));
            Assert.True(store.HasKey(ShowTutorialController.TutorialShowKey));
            Assert.False(Guide(GameScenes.Personalization)!.IsShowing);
            StepUntil(host, () => ui().PanelName == GameScenes.Show);
            host.Step();
            Assert.False(Guide(GameScenes.Show)!.IsShowing);
        }
    }

    /// <summary>
    /// Builds level 1's stack in the wrong order and checks the caption and the flashing row both
    /// on the board object and in the pixels.
    /// </summary>
    [WindowFact]
    public void A_wrong_stack_shows_the_cue_in_the_window_and_the_order_board_by_the_press()
    {
        NativeEnvironment.UseDisplay(WindowEnvironment.Display);
        var options = new RaylibHostOptions { Width = Width, Height = Height, Audio = false, Multisample = false, TargetFps = 0, Resizable = false, DataDirectory = Path.Combine(_folder, "data") };
        Assert.True(RaylibHost.TryOpen(options, out var host, out var reason), reason);
        using (host)
        {
            new GameEntry().Boot(new GameLaunch(host.World, host.DataFolder, new Dictionary<string, string>(), Debug: false, Headless: false, host));
            // Drag feeds the pointer from here on, so the host must not feed its own position over
            // it.
            host.FeedsPointer = false;
            var ui = host.World.Container.Resolve<UiManager>();
            StepUntil(host, () => ui.PanelName == GameScenes.Menu);
            host.World.Container.Resolve<LacePress.Game.GameManager>().LaunchCurrentLevel();
            MainPanel? Hud() => ui.FindInitialisedUiPanel(GameScenes.MainUI) as MainPanel;
            // The board and the press are fetched only after the tutorial points, when the level
            // is known to be running.
            StepUntil(host, () => Hud()?.TutorialController is TutorialController { IsPointing: true });
            var board = Hud()!.GetComponentInChildren<OrderBoard>(true)!;
            var press = host.World.Container.Resolve<GameObject>(PressModule.EndTutorialTargetKey).GetComponentInParent<PressModule>()!;
            var kinds = board.Layers.Select(static k => k.Name).ToList();
            // Guards the premise of the test: with two equal kinds, swapping them would still give
            // the right order.
            Assert.True(kinds.Count == 2 && kinds[0] != kinds[1], "level 1 asks for two different kinds");

            // The second kind first, then the first: a full stack in the wrong order.
            Drag(host, press.ListNotUseMaterialItems.Find(p => p.GameObject.Name == kinds[1])!, press.PressZone!);
            // The first piece must be counted and its tweens finished before the second is
            // dragged, or the two moves would overlap.
            StepUntil(host, () => press.PressZone!.Count == 1 && !press.PressZone.ActiveTweens());
            Drag(host, press.ListNotUseMaterialItems.Find(p => p.GameObject.Name == kinds[0])!, press.PressZone!);
            StepUntil(host, () => board.SaysTryAgain);

            var path = Path.Combine(_folder, "wrong-order.png");
            host.Run(new RunLimits { ScreenshotPath = path, ScreenshotAfter = 0f });
            var shot = Screenshot.Load(path);
            var caption = Hud()!.GetComponentsInChildren<RectTransform>(true).First(static r => r.GameObject.Name == "TryAnotherOrder");
            // Samples the middle 60% of the caption's width; more than 40% of that strip must be
            // close to the badge colour, which leaves room for the lettering.
            Assert.True(shot.Share(Fraction(caption, 0.6f), Looks.Near(ScreenSkin.Badge, 60)) > 0.4f, $"no caption drawn ({path})");
            var row = RectTransform.Of(board.Rows[0].Root!);
            // The strip starts 15% below the row's top edge, and a lower share is enough here than
            // for the caption.
            Assert.True(shot.Share(Fraction(row, 0.9f, top: 0.15f), Looks.Near(ScreenSkin.Badge, 60)) > 0.2f, $"the wrong layer does not flash ({path})");
            // Both layers are swapped, yet the row marked is the first one, index 0.
            Assert.Equal(0, board.FlashingRow);
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A strip of <paramref name="rect"/> (a share of its width, a band near its top) as fractions of the window, bottom-left based.</summary>
    private static Rect Fraction(RectTransform rect, float width, float top = 0.5f)
    {
        // Screen y grows upwards, so the strip is measured down from YMax. For a rect 200 wide and
        // 50 high with width 0.6 and top 0.5, it is 120 by 10 pixels, centred, and runs from 25 to
        // 35 pixels below the top edge.
        var r = rect.ScreenRect;
        var w = r.Width * width;
        var h = r.Height * 0.2f;
        return new Rect((r.Center.X - (w / 2f)) / Width, (r.YMax - (r.Height * top) - h) / Height, w / Width, h / Height);
    }

    /// <summary>Drags <paramref name="piece"/> onto the zone through the window's input, a frame per step.</summary>
    private static void Drag(RaylibHost host, MaterialItem piece, PressZone zone)
    {
        // Both ends are projected from world points raised slightly above the objects' own
        // positions, then reduced to screen x and y.
        var cam = Camera.MainOf(host.World)!;
        var from = cam.WorldToScreenPoint(piece.Transform.Position + new Vector3(0f, 0.05f, 0f));
        var to = cam.WorldToScreenPoint(zone.Transform.Position + new Vector3(0f, 0.15f, 0f));
        var input = host.World.Input;
        input.FeedPointerPosition(new Vector2(from.X, from.Y));
        // The button goes down at the start point and gets a frame of its own, so the piece is
        // picked up before the pointer moves.
        input.FeedPointerButton(true);
        host.Step();
        // Twelve even moves: the first covers 1/12 of the way and the last lands exactly on the
        // end point.
        for (var i = 1; i <= 12; i++)
        {
            input.FeedPointerPosition(Vector2.Lerp(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), i / 12f));
            host.Step();
        }

        // Released only after the last move has been processed, so the drop happens over the zone.
        input.FeedPointerButton(false);
        host.Step();
    }

    /// <summary>
    /// The cast states a precondition: the press tutorial's stages are FirstTutorialStage, and
    /// another type would throw here.
    /// </summary>
    private static RectTransform Finger(TutorialController tutorial, int stage) => ((FirstTutorialStage)tutorial.TutorialStages[stage]).ObjectToMove!;

    /// <summary>
    /// Screen guides are read at stage 0 only.
    /// </summary>
    private static RectTransform GuideFinger(PanelTutorialController guide) => ((ButtonGuideStage)guide.TutorialStages[0]).ObjectToMove!;

    // The finger is pushed in ("Press") and has been for a moment, so the frame shows it settled.
    private static bool Pressed(TutorialController tutorial, int stage) =>
        ((FirstTutorialStage)tutorial.TutorialStages[stage]).Animator is { State: FingerClips.Press };

    /// <summary>
    /// A missing animator does not match the pattern, so it counts as not pressed yet.
    /// </summary>
    private static bool GuidePressed(PanelTutorialController guide) => ((ButtonGuideStage)guide.TutorialStages[0]).Animator is { State: FingerClips.Press };

    private static Vector2 WorldPoint(RaylibHost host, GameObject target)
    {
        var p = Camera.MainOf(host.World)!.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 ElementCentre(RectTransform element)
    {
        // Corners 0 and 2 lie diagonally opposite, so their average is the centre. The result is
        // compared with screen pixels, which relies on UI world units matching window pixels.
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>The fingertip is on the target and the window shows the hand's skin just below it (screen pixels, bottom-left origin).</summary>
    private void AssertFingerOn(RaylibHost host, string name, RectTransform finger, Vector2 target)
    {
        // The centre of the moved rect is taken as the fingertip.
        var tip = ElementCentre(finger);
        // The position is checked before the picture, so a misplaced finger is reported with both
        // points rather than as a missing colour.
        Assert.True(Vector2.Distance(tip, target) < 4f, $"{name}: the fingertip is at {tip}, the target at {target}");
        var path = Path.Combine(_folder, name + ".png");
        host.Run(new RunLimits { ScreenshotPath = path, ScreenshotAfter = 0f });
        var shot = Screenshot.Load(path);
        // A column 8 pixels wide, from 32 to 10 pixels below the tip. For a tip at (270, 400) it
        // spans x 266 to 274 and y 368 to 390.
        var column = new Rect((tip.X - 4f) / Width, (tip.Y - 32f) / Height, 8f / Width, 22f / Height);
        var share = shot.Share(column, Looks.Near(Skin, 40));
        Assert.True(share > 0.5f, $"{name}: {share:P0} of the finger's column below the tip is skin ({path})");
    }

    private static void StepUntil(RaylibHost host, Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no frame. The
        // time limit and the log are checked on each round, and a logged error fails the test at
        // once instead of letting it run into the limit.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Limit, "the window never reached the expected state");
            Assert.DoesNotContain(host.Log.Entries, static e => e.Level == Engine.Diagnostics.LogLevel.Error);
            host.Step();
        }
    }
}
