/*
 * Follows a level's bra through the mannequin, presentation and photo stages, checking after each
 * step who its parent is, which skeleton its renderers use and what has been stored. StageGame
 * drives the stages: ToMannequin has to come before ToPresentation, and both return only after the
 * screen is up and movement has had time to end. One test instead replays an earlier level, and
 * another goes back and forth to check that the real bra and its clone swap places.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Tests.Stages.Fixtures;
using LacePress.Characters;
using LacePress.Persistence;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Stages;

/// <summary>A level played from the press to the photo through the mannequin and presentation stages.</summary>
public sealed class LevelStagesTests
{
    [Fact]
    public void The_mannequin_stage_brings_the_bra_in_attaches_the_default_parts_and_shows_personalization()
    {
        using var game = new StageGame();
        game.ToMannequin();

        var mannequin = game.Mannequin;
        var bra = game.Bra;
        Assert.Same(mannequin.ContentModule!.Transform, bra.Transform.Parent);
        Assert.True(bra.Transform.LocalPosition.Length() < 1e-4f, $"bra at {bra.Transform.LocalPosition}");
        // The absolute value accepts both q and -q, which stand for the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(bra.Transform.LocalRotation, Quaternion.Identity)) > 0.9999f);
        Assert.Same(bra.Transform, mannequin.Corset!.Transform.Parent);
        Assert.Same(bra.Transform, mannequin.Harness!.Transform.Parent);
        Assert.Same(game.Builder.Corset, mannequin.Corset);
        Assert.Same(game.Builder.Harness, mannequin.Harness);
        Assert.NotNull(game.Personalization);
        Assert.True(game.Personalization!.Initialised);
    }

    [Fact]
    public void A_replayed_level_has_the_bra_and_its_parts_in_place_from_the_start()
    {
        using var game = new StageGame(new StageGameOptions { Level = 2 });
        // Level 2 is the current one, so level 1 needs a save entry of its own. It has the layout
        // StageGame writes, with bra 5 in the second field, the one with a default corset and
        // harness.
        game.Store.SetString("SLEVEL1", "0#5#0#0");
        game.Host.Step();
        SavePhoto(game, 1);

        game.Game.LaunchReloadLevel(1);
        // Three frames instead of Settle: the bra must already be in place, with no time for it to
        // travel there. Hence the exact zero below, where the normal route allows a tolerance.
        game.Host.Step(3);

        var mannequin = game.Mannequin;
        Assert.True(game.Game.IsReloadLevel);
        Assert.Same(mannequin.ContentModule!.Transform, game.Bra.Transform.Parent);
        Assert.Equal(Vector3.Zero, game.Bra.Transform.LocalPosition);
        Assert.Same(game.Bra.Transform, mannequin.Corset!.Transform.Parent);
        Assert.Same(game.Bra.Transform, mannequin.Harness!.Transform.Parent);
        Assert.True(game.Host.RunUntil(() => game.Ui.PanelName == GameScenes.Personalization, 2f));
    }

    [Fact]
    public void Next_completes_the_mannequin_and_the_presentation_puts_the_bra_on_the_girl_skinned_to_her_skeleton()
    {
        using var game = new StageGame();
        game.ToMannequin();
        Assert.False(game.Girl.GameObject.ActiveSelf);

        game.ToPresentation();

        var girl = game.Girl;
        Assert.True(girl.GameObject.ActiveSelf);
        Assert.Same(game.Presentation.ContentGirl!.Transform, girl.Transform.Parent);
        Assert.False(girl.ObjClothes!.ActiveSelf);
        Assert.Same(girl.Transform, game.Bra.Transform.Parent);
        Assert.True(game.Bra.Transform.LocalPosition.Length() < 1e-4f);
        Assert.Equal(Vector3.One, game.Bra.Transform.LocalScale);
        var body = girl.RootBones!.GetComponent<SkinnedMeshRenderer>()!;
        // Each part was built with bones of its own, so these comparisons hold only if its
        // renderer was rebound to the girl's root bone and bone list, in the same order.
        foreach (var part in new[] { game.Bra, game.Builder.Corset!, game.Builder.Harness! })
        {
            var skin = part.GetComponentInChildren<SkinnedMeshRenderer>()!;
            Assert.Same(body.RootBone, skin.RootBone);
            Assert.Equal(body.Bones, skin.Bones);
        }

        Assert.NotNull(game.Mannequin.CloneBrassiere);
        Assert.Equal(GameScenes.Show, game.Ui.PanelName);
    }

    [Fact]
    public void Poses_play_their_triggers_on_the_girl()
    {
        using var game = new StageGame();
        game.ToMannequin();
        game.ToPresentation();
        var animator = game.Girl.GetComponent<CharacterAnimator>()!.Animator!;
        var collection = game.Show!.PoseCollection!;
        var second = collection.PoseButtons[1];
        // Looked up by the button's own Id, so the test doesn't assume that buttons and catalogue
        // share an order.
        var key = game.Catalogues.Poses.UnlimitedPoseAnimations.GetAnimationKey(second.Id)!;

        game.Tap(second.GetComponent<Engine.UI.RectTransform>()!);
        game.Host.Step(2);

        Assert.Equal(key, animator.CurrentStateName);
    }

    [Fact]
    public void Next_on_the_show_screen_stores_the_level_photo_and_opens_the_photo_post()
    {
        using var game = new StageGame();
        game.ToMannequin();
        game.ToPresentation();

        game.Show!.Next();
        // The post panel is awaited first, since the photo files and the completion are expected
        // only once it is open.
        Assert.True(game.Host.RunUntil(() => game.Ui.PanelName == GameScenes.InstagramPhoto, 5f));

        Assert.True(game.Host.DataFolder.FileExists($"{PhotoAlbum.InstagramPath}/Level_1.png"));
        Assert.True(game.Host.DataFolder.FileExists($"{PhotoAlbum.PreviewPath}/Level_1.png"));
        Assert.Contains(1, game.Sdk.LevelsCompleted);
    }

    [Fact]
    public void Back_to_the_mannequin_and_forward_again_leaves_exactly_one_bra_on_the_girl()
    {
        using var game = new StageGame();
        game.ToMannequin();
        game.ToPresentation();

        game.Show!.Prev();
        game.Settle(GameScenes.Personalization);
        Assert.Same(game.Mannequin.ContentModule!.Transform, game.Bra.Transform.Parent);
        Assert.Equal(Vector3.Zero, game.Bra.Transform.LocalPosition);
        // The real bra belongs to the stage being played and a clone stands in at the other. Going
        // back therefore removes the mannequin's clone and leaves one with the presentation; going
        // forward reverses this.
        Assert.Null(game.Mannequin.CloneBrassiere);
        Assert.NotNull(game.Presentation.CloneBrassiere);
        var ownSkin = game.Bra.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // On the girl the renderer used her bones; back on the mannequin it must use the bra's own
        // again, or it would keep following her skeleton.
        Assert.True(ownSkin.RootBone!.IsChildOf(game.Bra.Transform));

        game.ToPresentation();

        Assert.Null(game.Presentation.CloneBrassiere);
        // Matching by prefix also counts copies whose name has something added after the bra's
        // name, so a clone left on the girl would make this 2.
        var bras = game.Girl.Transform.Children.Count(c => c.Name.StartsWith(game.Level.brassiereConfig.BraName, StringComparison.Ordinal));
        Assert.Equal(1, bras);
        Assert.Same(game.Girl.Transform, game.Bra.Transform.Parent);
    }

    /// <summary>
    /// SaveTexture takes no level, so the photo is filed under the save's current one. The level is
    /// switched for the call and then put back: for level 1 during level 2 it goes 2, 1, 2.
    /// </summary>
    private static void SavePhoto(StageGame game, int level)
    {
        var save = SaveData.Of(game.World)!;
        var saved = save.Level;
        save.Level = level;
        game.World.Container.Resolve<PhotoAlbum>().SaveTexture(new Texture2D(2, 2), false);
        save.Level = saved;
    }
}
