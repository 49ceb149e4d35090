/*
 * Opens each list panel from the menu and turns the wheel over it, down and back by the same
 * number of notches. The set-up fills the save and the photo folders first, so that the lists have
 * entries to show. The test then measures how far the content reaches past its viewport and
 * chooses its check by that, and in either case expects the list to return to where it started.
 */
using System.Numerics;
using Engine.Imaging;
using Engine.UI;
using Game.Tests.Scenarios;
using LacePress.Persistence;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Keyboard;

public sealed class WheelScrollTests
{
    [Theory]
    [InlineData("Feed", GameScenes.Instagram)]
    [InlineData("Ranks", GameScenes.Ranks)]
    [InlineData("Girls", GameScenes.GirlCollection)]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_back(string button, string panel)
    {
        using var game = new BootedGame(2, "EnableGirlCollection=1", host =>
        {
            host.Store.SetInt(SaveData.CONST_LEVEL, 40);
            // Each photo is an 8 by 8 image of four bytes a pixel, 256 bytes in all, encoded once
            // and written under every name.
            var png = PngCodec.Encode(8, 8, new byte[8 * 8 * 4]);
            foreach (var folder in (string[])[PhotoAlbum.InstagramPath, PhotoAlbum.PreviewPath])
            {
                Directory.CreateDirectory(Path.Combine(host.DataFolder.Root, folder));
                // Writes days 1 to 39, the ones before the saved level of 40, into both folders.
                for (var day = 1; day < 40; day++)
                {
                    File.WriteAllBytes(Path.Combine(host.DataFolder.Root, folder, PhotoAlbum.FileName(day)), png);
                }
            }
        });
        var ui = game.World.Container.Resolve<UiManager>();
        game.Host.RunFor(2f);
        var menu = ui.FindInitialisedUiPanel(GameScenes.Menu)!;
        // Single throws unless exactly one active button has the name, so hidden namesakes are
        // left out first.
        menu.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == button && b.IsActiveAndEnabled)
            .OnPointerClick(game.World.GetSystem<UiSystem>().EventSystem.Pointer);
        Assert.True(game.Host.RunUntil(() => ui.FindInitialisedUiPanel(panel) is { } p && ui.IsShowed(panel) && !p.IsInAnimation(), 5f), $"{panel} did not open");
        game.Host.RunFor(1f);
        var list = ui.FindInitialisedUiPanel(panel)!.GameObject.GetComponentsInChildren<ScrollRect>()
            .Single(s => s.IsActiveAndEnabled && s.Vertical);
        // Positive when the content is taller than its view: 1500 in a view of 1000 gives 500.
        // Zero or less means that everything fits.
        var overflow = list.Content!.Rect.Height - list.Viewport!.Rect.Height;
        var start = list.Content!.AnchoredPosition;
        // The wheel acts on what lies under the pointer, so the pointer must be over the list
        // before the first notch.
        game.Host.Input.WarpPointer(list.Viewport!.ScreenRect.Center);

        Wheel(game, -3f);
        var down = list.Content.AnchoredPosition;
        Wheel(game, 3f);

        // A list that fits its view stays put; a longer one moves by the notches, within its ends.
        if (overflow > 180f)
        {
            Assert.True(down.Y > start.Y + 50f, $"the wheel did not scroll {panel} down: {start} -> {down}");
        }
        else
        {
            Assert.True(down.Y - start.Y <= Math.Max(0f, overflow) + 1f, $"the wheel scrolled {panel} past its end: {start} -> {down}");
        }

        Assert.True(Vector2.Distance(start, list.Content.AnchoredPosition) < 1f, $"the wheel did not scroll {panel} back: {list.Content.AnchoredPosition}");
    }

    /// <summary>
    /// Negative notches scroll down, which raises the content's y. The half second afterwards lets
    /// the movement come to rest before the position is read.
    /// </summary>
    private static void Wheel(BootedGame game, float notches)
    {
        game.Host.Input.FeedScroll(notches);
        game.Host.Step();
        game.Host.RunFor(0.5f);
    }
}
