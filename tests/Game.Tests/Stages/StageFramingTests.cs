/*
 * Plays levels with the game's own art in two window sizes and measures where objects land on the
 * screen. RealLevel boots the game and moves it on to the mannequin, and its ScreenBox projects
 * the meshes of chosen objects into screen pixels, which can be compared directly with the
 * ScreenRect of UI elements. Limits are fractions of the window, so the same checks serve both
 * sizes. Measurements wait for the camera, the reveal or the hint to come to rest, because a box
 * taken during a movement would not show the final framing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Flow;
using LacePress.App;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Levels;
using LacePress.Platform;
using LacePress.Press;
using LacePress.Screens.Personalization;
using LacePress.Screens.Show;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Stages;

/// <summary>
/// Where things stand on the screen in a level played with the game's own art, at a small and a large portrait
/// window: the decorated press fits the screen, the pressed bra is revealed large in the middle, the dressed bra
/// stands above the personalization card, and the turn hints keep off the bra and go by themselves.
/// </summary>
public sealed class StageFramingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_press_is_the_decorated_set_on_screen_and_the_pressed_bra_is_revealed_large_in_the_middle(int width, int height)
    {
        using var level = new RealLevel(width, height);
        level.Game.LaunchCurrentLevel();
        // MainUI can be up while the camera is still flying, so both conditions are needed before
        // the machine is measured.
        Assert.True(level.Host.RunUntil(() => level.Ui.PanelName == GameScenes.MainUI && !level.Rig.IsMoveCamera, 10f), "the press stage never settled");
        var press = (PressModule)level.Game.ModuleManager.ActiveModules[0];
        var stage = press.GameObject.Transform;

        Assert.NotNull(stage.FindDeep("SetPressTable"));
        Assert.NotNull(stage.FindDeep("SetPressMachine"));
        Assert.Null(stage.FindDeep("ColumnLeft"));
        Assert.NotNull(press.TriggerPress!.Transform.Find("PressHead"));
        // Each anchor must carry a mesh renderer of its own, so that the points can be seen on the
        // press.
        Assert.All(press.PointsGenerationPoints.SelectMany(p => p.Children), anchor => Assert.NotNull(anchor.GameObject.GetComponent<MeshRenderer>()));
        var machine = level.ScreenBox(stage.FindDeep("SetPressMachine")!.GameObject);
        Assert.True(machine.X >= 0f && machine.XMax <= width && machine.Y >= 0f && machine.YMax <= height, $"the press {machine} leaves the {width}×{height} screen");

        press.Complete();
        var bra = level.Game.CurrentBrassiere!;
        // The bra grows as it is revealed, so it is measured only once its scale has passed 0.99.
        Assert.True(level.Host.RunUntil(() => bra.ActiveSelf && bra.Transform.LocalScale.X > 0.99f, 5f), "the bra was never shown");
        level.Host.RunFor(0.3f);

        var shown = level.ScreenBox(bra);
        var centre = new Vector2(shown.X + (shown.Width / 2f), shown.Y + (shown.Height / 2f));
        // The centre must lie in the middle third both ways: at 540×960 that is 180 to 360 across
        // and 320 to 640 up. The width limit below comes to 243 px there and 486 px in the larger
        // window.
        Assert.InRange(centre.X, width / 3f, width * 2f / 3f);
        Assert.InRange(centre.Y, height / 3f, height * 2f / 3f);
        Assert.True(shown.Width > width * 0.45f, $"the revealed bra is {shown.Width} px wide on a {width} px screen");
        // The reveal belongs to the press stage, so its panel must still be up here; the mannequin
        // stage follows only afterwards.
        Assert.Equal(GameScenes.MainUI, level.Ui.PanelName);

        Assert.True(level.Host.RunUntil(() => level.Ui.PanelName == GameScenes.Personalization, 10f), "the mannequin stage never came");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void On_the_mannequin_the_garments_stand_above_the_card_and_the_hint_keeps_off_them_and_goes_by_itself(int width, int height)
    {
        using var level = new RealLevel(width, height);
        level.ToMannequin();
        var panel = (PersonalizationPanel)level.Ui.FindInitialisedUiPanel(GameScenes.Personalization)!;
        var mannequin = (MannequinModule)level.Game.ModuleManager.ActiveModules[1];
        var hint = panel.Card!.Transform.FindDeep("ArrowsHint")!.GetComponent<RectTransform>()!;
        var hintAlpha = hint.GetComponent<CanvasGroup>()!;

        // The card's top at its tallest, when a category needs two rows of tiles.
        var card = panel.Card.ScreenRect;
        // Height divided by SizeDelta.Y gives screen pixels per UI unit, which turns the two-row
        // height into pixels above the card's bottom edge. A card of 400 units drawn 200 px high,
        // for example, gives 0.5, so 600 units would reach 300 px up.
        var tallestTop = card.Y + (card.Height / panel.Card.SizeDelta.Y * panel.CardHeightTwoRows);
        Assert.True(level.Host.RunUntil(() => hintAlpha.Alpha > 0.99f, 5f), "the turn hint never showed");
        // The corset and the harness may be absent; OfType drops the nulls, so the box covers only
        // garments that exist.
        var garments = level.ScreenBox([level.Game.CurrentBrassiere!, .. new[] { mannequin.Corset, mannequin.Harness }.OfType<GameObject>()]);

        Assert.True(garments.Y > tallestTop, $"the garments {garments} reach down into the card (top {tallestTop})");
        Assert.False(hint.ScreenRect.Overlaps(garments), $"the hint {hint.ScreenRect} covers the garments {garments}");
        // No input is sent here, so the hint has to fade by its own timer.
        level.Host.RunFor(panel.TimeToFadeArrows + 0.5f);
        Assert.Equal(0f, hintAlpha.Alpha, 2);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void On_the_show_screen_the_hint_keeps_off_the_bra_and_the_photo_flashes_before_the_post(int width, int height)
    {
        using var level = new RealLevel(width, height);
        level.ToMannequin();
        ((MannequinModule)level.Game.ModuleManager.ActiveModules[1]).Complete();
        Assert.True(level.Host.RunUntil(() => level.Ui.PanelName == GameScenes.Show && !level.Rig.IsMoveCamera, 10f), "the show screen never came");
        var show = (ShowPanel)level.Ui.FindInitialisedUiPanel(GameScenes.Show)!;
        var hint = show.Transform.FindDeep("ArrowsHint")!.GetComponent<RectTransform>()!;
        var hintAlpha = hint.GetComponent<CanvasGroup>()!;
        Assert.True(level.Host.RunUntil(() => hintAlpha.Alpha > 0.99f, 5f), "the turn hint never showed");

        var bra = level.ScreenBox(level.Game.CurrentBrassiere!);
        Assert.False(hint.ScreenRect.Overlaps(bra), $"the hint {hint.ScreenRect} covers the bra {bra}");
        level.Host.RunFor(show.TimeToFadeArrows + 0.5f);
        Assert.Equal(0f, hintAlpha.Alpha, 2);

        show.Next();
        // The order is what counts: the flash is on while the post screen is not yet open, and it
        // is off again once that screen has come.
        Assert.True(level.Host.RunUntil(() => show.PhotoFlash!.GameObject.ActiveSelf, 5f), "no flash");
        Assert.NotEqual(GameScenes.InstagramPhoto, level.Ui.PanelName);
        Assert.True(level.Host.RunUntil(() => level.Ui.PanelName == GameScenes.InstagramPhoto, 5f), "no post after the flash");
        Assert.False(show.PhotoFlash!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_chosen_pendant_reads_on_the_bra_at_the_mannequins_distance(int width, int height)
    {
        using var level = new RealLevel(width, height);
        level.ToMannequin();
        var panel = (PersonalizationPanel)level.Ui.FindInitialisedUiPanel(GameScenes.Personalization)!;
        var row = panel.ActiveTabs!;
        // The button is found by its type because its position depends on which categories the bra
        // has.
        row.SelectButtons.First(b => b.ItemType == ItemType.Accessories).Click();
        level.Host.RunFor(0.5f);
        var entries = level.World.Container.Resolve<CollectionsController>().GetPreloadedData(ItemType.Accessories);
        // The tiles follow the order of the preloaded entries, so the entry's index also finds its
        // tile. If no path ends in HeartPendant the index is -1, and the lookup on the next line
        // throws instead of picking a wrong tile.
        var heart = entries.FindIndex(e => e.iconPath.EndsWith("HeartPendant", StringComparison.Ordinal));
        var tile = panel.ItemTypeTabCollection!.ActiveItemsTab!.Elements[heart].Button!;
        tile.OnClick.Invoke();
        level.Host.RunFor(0.5f);

        // The box spans the accessory points of all placements together, so its width runs from
        // the leftmost to the rightmost one. The limit is 24.3 px in the small window and 48.6 px
        // in the large one.
        var points = level.Game.BrassierePersonalization.AccessoryPoints.SelectMany(p => p.Points).Select(p => p.GameObject).ToArray();
        var pendant = level.ScreenBox(points);
        Assert.True(pendant.Width > width * 0.045f, $"the pendant is {pendant.Width:0} px wide on a {width} px screen");
    }

    /// <summary>The whole boot with the game's art, a probe for the post screen, and a screen of the given size.</summary>
    private sealed class RealLevel : IDisposable
    {
        /// <summary>
        /// Returns with the menu showing and the GameManager bound. The templates and the probe
        /// scene are registered after Install and before Start, so they are in place before the
        /// game begins to open its scenes.
        /// </summary>
        public RealLevel(int width, int height)
        {
            // Host must be set first, because World is read through it on the next lines.
            Host = new HeadlessHost(3, screenWidth: width, screenHeight: height);
            GameBoot.Install(World, new PlatformOptions(), new EmptySet());
            StageTemplates.Register(World);
            World.Scenes.Register(GameScenes.InstagramPhoto, _ => World.CreateObject(GameScenes.InstagramPhoto).AddComponent<ProbePanel>());
            Ui = World.Container.Resolve<UiManager>();
            GameBoot.Start(World);
            Assert.True(Host.RunUntil(() => Ui.PanelName == GameScenes.Menu && World.Container.HasBinding<GameManager>(), 60f), "the menu never showed");
            Game = World.Container.Resolve<GameManager>();
        }

        public HeadlessHost Host { get; }

        public World World => Host.World;

        public UiManager Ui { get; }

        public GameManager Game { get; }

        /// <summary>
        /// Resolved at each read, unlike Ui and Game, which are fetched once in the constructor.
        /// </summary>
        public CameraManager Rig => World.Container.Resolve<CameraManager>();

        /// <summary>
        /// Finishes the press through its module instead of playing it. The wait includes the end
        /// of the camera flight because ScreenBox projects through the main camera. Call it from
        /// the menu, once per level.
        /// </summary>
        public void ToMannequin()
        {
            Game.LaunchCurrentLevel();
            Host.RunFor(1f);
            Game.ModuleManager.ActiveModules[0].Complete();
            Assert.True(Host.RunUntil(() => Ui.PanelName == GameScenes.Personalization && !Rig.IsMoveCamera, 30f), $"on '{Ui.PanelName}' instead of the personalization screen");
            Host.RunFor(1.5f);
        }

        /// <summary>The screen rectangle (bottom-left origin, like the UI's) of everything the objects draw.</summary>
        public Rect ScreenBox(params GameObject[] objects)
        {
            var camera = Camera.MainOf(World)!;
            // Starting from the opposite extremes lets the first corner replace both values. If no
            // mesh is found they stay as they are, so the box means something only for objects
            // that draw at least one mesh.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var renderer in objects.SelectMany(o => o.GetComponentsInChildren<Renderer>()).Where(r => r.Enabled))
            {
                var mesh = renderer switch
                {
                    MeshRenderer m => m.SharedMesh,
                    SkinnedMeshRenderer s => s.SharedMesh,
                    _ => null,
                };
                // Renderers of other kinds offer no mesh to measure and add nothing to the box.
                if (mesh is null)
                {
                    continue;
                }

                var b = mesh.Bounds;
                // All eight corners are projected, since rotation and perspective can make any of
                // them the outermost on the screen. The bounds are in the mesh's own space, so
                // each corner goes through the renderer's world matrix first.
                foreach (var corner in Corners(b.Min, b.Max))
                {
                    var p = camera.WorldToScreenPoint(Vector3.Transform(corner, renderer.Transform.LocalToWorldMatrix));
                    min = Vector2.Min(min, new Vector2(p.X, p.Y));
                    max = Vector2.Max(max, new Vector2(p.X, p.Y));
                }
            }

            return Rect.FromMinMax(min, max);
        }

        public void Dispose() => Host.Dispose();

        /// <summary>
        /// Combines both values of each axis, 2×2×2 = 8 points. From (0,0,0) and (1,2,3) it yields
        /// (0,0,0), (0,0,3), (0,2,0) and so on up to (1,2,3).
        /// </summary>
        private static IEnumerable<Vector3> Corners(Vector3 a, Vector3 b) =>
            from x in new[] { a.X, b.X }
            from y in new[] { a.Y, b.Y }
            from z in new[] { a.Z, b.Z }
            select new Vector3(x, y, z);
    }
}
