/*
 * Checks the name field on the feed through simulated taps and keys, against both the saved name
 * and the field's decoration. With the collection off, Enter commits the text unless it is empty;
 * with it on, the selected girl supplies name and portrait and the field refuses focus.
 */
using Engine.Input;
using LacePress.Social.Feed;

namespace Game.Tests.Social.Feed;

/// <summary>The girl's name on the feed: typed and saved with the collection off, the collection girl's with it on.</summary>
public sealed class FeedNameTests
{
    [Fact]
    public void A_typed_name_is_saved_an_empty_one_is_not_and_the_pen_gives_way_to_the_background_while_editing()
    {
        using var game = new FeedGame(level: 4, photos: 3);
        var feed = game.OpenFeed(collection: false);
        game.Settle(feed);
        var field = feed.CharacterNameInputField!;
        var decoration = feed.InputFieldAdditional!;
        Assert.Equal("Anna", field.Text);
        AssertEditing(decoration, false);

        // Editing starts at the end of the text: Backspace turns "Anna" into "Ann", and typing
        // "ia" gives "Annia".
        game.Tap(field);
        AssertEditing(decoration, true);
        game.Host.PressKey(Key.Backspace);
        game.Host.TypeText("ia");
        game.Host.Step();
        game.Host.PressKey(Key.Enter);

        AssertEditing(decoration, false);
        Assert.Equal("Annia", game.Save.CharacterName);

        game.Tap(field);
        AssertEditing(decoration, true);
        // Five presses remove the five letters of "Annia". Enter then leaves the field empty, but
        // the save keeps the last name.
        for (var i = 0; i < 5; i++)
        {
            game.Host.PressKey(Key.Backspace);
        }

        game.Host.PressKey(Key.Enter);

        Assert.Equal(string.Empty, field.Text);
        Assert.Equal("Annia", game.Save.CharacterName);
    }

    [Fact]
    public void With_the_collection_on_the_name_and_portrait_are_the_girls_and_the_field_cannot_be_edited()
    {
        using var game = new FeedGame(level: 4, photos: 3, girlCollection: true);
        var girl = game.Game.LevelManager.GetSelectedCurrentCharacterConfig()!;

        var feed = game.OpenFeed(collection: false);
        game.Settle(feed);
        game.Tap(feed.CharacterNameInputField!);

        Assert.Equal(girl.CharacterConfigCollection.nameCharacter, feed.CharacterNameInputField!.Text);
        Assert.Same(girl.IconProgress, feed.InstagramMiniPhoto!.Sprite);
        Assert.False(feed.CharacterNameInputField.IsFocused);
        // Pen and background are both off here, a state that fits neither outcome of
        // AssertEditing.
        Assert.False(feed.InputFieldAdditional!.IconPen!.Enabled);
        Assert.False(feed.InputFieldAdditional.Background!.Enabled);
    }

    /// <summary>
    /// At rest the pen and check icons show and the background is hidden; editing reverses all
    /// three.
    /// </summary>
    private static void AssertEditing(CharacterNameInputFieldAdditional decoration, bool editing)
    {
        Assert.Equal(!editing, decoration.IconPen!.Enabled);
        Assert.Equal(!editing, decoration.IconCheck!.Enabled);
        Assert.Equal(editing, decoration.Background!.Enabled);
    }
}
