/*
 * Flies the posted card from the post panel to a feed cell made by the test. The post must be open
 * and the feed shown before the signal for the last day is raised with the cell. The handler
 * records the card's place, turn and size at the moment of landing, and the checks after the
 * flight compare them with the cell.
 */
using System.Numerics;
using Engine.UI;
using LacePress.Device;
using LacePress.Persistence;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social.Post;

/// <summary>The posted card's flight into the feed's cell of the finished day.</summary>
public sealed class CardFlightTests
{
    [Fact]
    public void The_card_lands_on_the_day_cell_then_calls_the_handlers_of_the_moment_hides_the_post_and_gives_a_medium_haptic()
    {
        using var post = new PostGame(store => store.SetInt(SaveData.CONST_LEVEL, 3));
        var panel = post.Open();
        post.UntilFeedShown();
        // An off-centre place, a turn of 8 degrees and a set size, so that the landing has to
        // match all three.
        var cell = post.Cell(new Vector2(-250f, 400f), 8f, new Vector2(300f, 300f));
        var card = panel.PhotoImage!.GetComponent<RectTransform>()!;
        var captured = 0;
        var late = 0;
        (Vector3 Position, float Turn, Vector2 Size) landed = default;
        post.Social.OnCompleteAnimation += () =>
        {
            captured++;
            landed = (card.Transform.Position, card.Transform.EulerAngles.Z, card.SizeDelta);
        };

        post.RaiseLastDayAvailable(cell.GameObject);
        // Added after the flight began, so it must not be called: the flight uses the handlers
        // present when it started. The signal raised again below must not start a second landing
        // either, hence one call in all.
        post.Social.OnCompleteAnimation += () => late++;
        post.RaiseLastDayAvailable(cell.GameObject);
        var flight = panel.InstagramPhotoAnimation!;
        Assert.True(flight.IsFlying);
        Assert.True(post.Host.RunUntil(() => !flight.IsFlying, 5f), "the card never landed");

        Assert.True(Vector3.Distance(cell.Transform.Position, landed.Position) < 0.5f);
        Assert.Equal(8f, landed.Turn, 1);
        Assert.Equal(300f, landed.Size.X, 1);
        Assert.Equal(300f, landed.Size.Y, 1);
        Assert.Equal(1, captured);
        Assert.Equal(0, late);
        Assert.Equal(1, post.Game.Haptics.ImpactCount(ImpactFeedback.Medium));
        post.Game.WaitUnloaded(GameScenes.InstagramPhoto);
        Assert.True(post.Ui.IsShowed(GameScenes.Instagram));
    }
}
