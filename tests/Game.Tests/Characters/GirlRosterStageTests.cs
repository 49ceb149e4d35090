/*
 * Checks which girl the character manager puts on the set and how she is presented. SDK flags and
 * saved values are handed to GirlStage before its world is built. Level data is then loaded where
 * the test needs a current level, the manager creates the girl, and a host step lets her
 * components start. Other tests cover the preview of the next girl, the portraits of the roster,
 * and the manager's container bindings during its life and after its destruction.
 */
using LacePress.Art.Girls;
using LacePress.Characters;
using LacePress.Game;

namespace Game.Tests.Characters;

public sealed class GirlRosterStageTests
{
    /// <summary>
    /// With the collection flag off, level 3 shows Chloe, whose config is not open. With it on,
    /// Anna is shown and open, at level 1 as well as at level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, "Chloe", false)]
    [InlineData(1, 0, 1, "Anna", true)]
    [InlineData(1, 1, 3, "Anna", true)]
    public void The_set_shows_the_current_levels_girl(int collection, int rewarded, int level, string expected, bool unlocked)
    {
        using var stage = new GirlStage(
            flags: sdk =>
            {
                sdk.Flags.EnableGirlCollection = collection;
                sdk.Flags.EnableRVGirlCollection = rewarded;
            },
            saved: store => store.SetInt("LEVEL", level));
        // The manager takes the girl from the current level, so level data must be loaded before
        // she is created.
        stage.Data.Levels.InitLevelSettings(-1);
        stage.Data.Levels.LoadingDataLevel();

        stage.Manager.InstanceCurrentCharacter();
        stage.Data.Host.Step();

        var config = stage.Data.Levels.CurrentLevel!.CharacterConfig;
        Assert.Equal(expected, config.NameCharacter);
        Assert.Equal(unlocked, config.IsOpen);
        Assert.Single(stage.Content.Children);
        Assert.True(stage.Girl.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_next_girl_to_unlock_is_previewed_in_a_reward_pose()
    {
        using var stage = new GirlStage(flags: sdk => sdk.Flags.EnableGirlCollection = 1, saved: store =>
        {
            // Anna is saved as unlocked, so the preview has to look past her for the next girl.
            store.SetInt("LEVEL", 3);
            store.SetInt("SAVE_Anna", 1);
        });
        // Switched off first, so that finding it on afterwards proves the preview did it.
        stage.Manager.IsRotate = false;

        var preview = stage.Manager.InstancePreviewNextCharacter();
        stage.Data.Host.Step();

        Assert.True(stage.Manager.IsRotate);
        Assert.Same(stage.Girl.Transform, preview);
        Assert.StartsWith("Girl", preview!.Name, StringComparison.Ordinal);
        var animator = stage.Girl.GetComponent<CharacterAnimator>()!.Animator!;
        // Membership is checked, not one fixed pose, so the test holds whichever reward pose is
        // played.
        var rewards = stage.Data.Catalogues.Poses._rewardAnimations.GetAllPoses().Select(static p => p.id);
        Assert.Contains(animator.CurrentStateName, rewards);
    }

    [Fact]
    public void Every_collection_girl_has_her_portrait_under_both_icon_paths()
    {
        using var stage = new GirlStage();
        var roster = stage.Data.Catalogues.Roster.characterRequirementCollections;

        GirlAssets.RegisterPortraits(stage.World, roster);

        Assert.All(roster, entry =>
        {
            Assert.Equal(entry.CharacterConfigCollection.NameCharacter, entry.Icon!.Name);
            Assert.Same(entry.Icon.Texture, entry.IconProgress!.Texture);
            Assert.Equal(256, entry.Icon.Texture.Width);
        });
        // Eight different textures rule out two girls sharing a portrait, which the per-entry
        // checks above would not notice.
        Assert.Equal(8, roster.Select(static e => e.Icon!.Texture).Distinct().Count());
    }

    [Fact]
    public void Without_a_level_no_girl_is_built()
    {
        using var stage = new GirlStage();

        // Level data was not loaded, so there is no current level. The manager must log a warning
        // and go on, and hiding must cope with having no girl.
        stage.Manager.InstanceCurrentCharacter();
        stage.Manager.EnableCharacter(false);

        Assert.Null(stage.Manager.CurrentCharacter);
        Assert.True(stage.World.Log.Contains("no current level", Engine.Diagnostics.LogLevel.Warning));

        // The manager is the controller's stage while it lives.
        Assert.Same(stage.Manager, stage.World.Container.Resolve<ICharacterStage>());
        stage.World.Destroy(stage.Manager.GameObject);
        stage.Data.Host.Step();
        Assert.False(stage.World.Container.HasBinding<CharactersManager>());
        Assert.False(stage.World.Container.HasBinding<ICharacterStage>());
    }
}
