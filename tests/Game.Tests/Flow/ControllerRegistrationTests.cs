/*
 * Boots a whole game for each case and checks the container's bindings against the life of the
 * objects behind them. One test destroys a controller's object and expects its binding to go; the
 * other adds a second RewardCamera and expects the first to give way. Both step the host once
 * before checking.
 */
using Engine.Core;
using LacePress.Characters;
using LacePress.Game;

namespace Game.Tests.Flow;

/// <summary>The game's controllers are found through their world's container, and only while they live.</summary>
public sealed class ControllerRegistrationTests
{
    [Theory]
    [InlineData(typeof(GameManager))]
    [InlineData(typeof(CameraManager))]
    [InlineData(typeof(CharactersManager))]
    [InlineData(typeof(RewardCamera))]
    public void The_booted_games_controller_is_bound_until_its_object_is_destroyed(Type controller)
    {
        using var game = new FlowFixture();
        var bound = Assert.IsAssignableFrom<Component>(game.World.Container.Resolve(controller));
        Assert.True(bound.IsAlive());
        Assert.Same(game.World, bound.World);

        game.World.Destroy(bound.GameObject);
        // The binding is checked only after a frame, so the test does not require Destroy to
        // unbind at once.
        game.Host.Step();

        Assert.False(game.World.Container.HasBinding(controller));
    }

    [Fact]
    public void A_new_reward_camera_replaces_the_old_one_whose_destruction_leaves_the_new_one_bound()
    {
        using var game = new FlowFixture();
        var old = game.World.Container.Resolve<RewardCamera>();

        var replacement = game.World.CreateObject("Second Reward Camera").AddComponent<RewardCamera>();
        game.Host.Step();

        Assert.False(old.IsAlive());
        // If the old camera's teardown removed whatever was bound for its type, this would no
        // longer find the replacement.
        Assert.Same(replacement, game.World.Container.Resolve<RewardCamera>());
    }
}
