/*
 * Checks a category row built by hand in a headless world: which arrows show, which button is
 * active and when completion is raised. Each test calls Row to wire a TabsController to its arrows
 * and select buttons, then hands Init a category list from Icons. Both helpers take the same
 * count, so SelectButtons[i] stands for category i + 1.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Screens.Personalization;

namespace Game.Tests.Stages;

/// <summary>A category row's arrows by position, and completion from the last category, also when it is the only one.</summary>
public sealed class TabsControllerTests
{
    [Theory]
    [InlineData(1, 0, false, true)]
    [InlineData(3, 0, false, false)]
    [InlineData(3, 1, true, false)]
    [InlineData(3, 2, true, true)]
    public void The_arrows_follow_the_position_of_the_active_category(int count, int active, bool left, bool last)
    {
        using var host = new HeadlessHost();
        var (row, arrows) = Row(host.World, count);
        var selected = new List<ItemType>();
        row.ItemTypeSelected += selected.Add;

        // Categories count from 1 and buttons from 0: with active 2 of 3, Init gets (ItemType)3
        // and SelectButtons[2] must become active.
        row.Init(Icons(count), (ItemType)(active + 1));

        // Comparing the whole list also proves that Init raises ItemTypeSelected once, not once
        // per button.
        Assert.Equal([(ItemType)(active + 1)], selected);
        Assert.Equal(left, arrows.LeftArrow!.GameObject.ActiveSelf);
        Assert.True(arrows.RightArrow!.GameObject.ActiveSelf);
        Assert.Equal(last, arrows.LastStage);
        Assert.Equal(ButtonState.Active, row.SelectButtons[active].CurrentState);
        Assert.All(row.SelectButtons.Where((_, i) => i != active), b => Assert.NotEqual(ButtonState.Active, b.CurrentState));
    }

    [Fact]
    public void The_right_arrow_steps_through_the_row_and_completes_on_the_last_category()
    {
        using var host = new HeadlessHost();
        var (row, arrows) = Row(host.World, 1);
        var completed = 0;
        row.CompletePersonalisation += () => completed++;
        row.Init(Icons(1), ItemType.Material);

        // With one category the first position is also the last, so a single Next must complete
        // the row instead of moving the active button.
        arrows.Next();

        Assert.Equal(1, completed);
        Assert.Same(row.SelectButtons[0], row.ActiveButton);
    }

    private static List<KeyValuePair<ItemType, Sprite?>> Icons(int count) =>
        [.. Enumerable.Range(1, count).Select(i => new KeyValuePair<ItemType, Sprite?>((ItemType)i, null))];

    private static (TabsController Row, EndStageButtons Arrows) Row(World world, int count)
    {
        var arrows = world.CreateObject("Arrows").AddComponent<EndStageButtons>();
        arrows.LeftArrow = world.CreateObject("Left").AddComponent<Button>();
        arrows.RightArrow = world.CreateObject("Right").AddComponent<Button>();
        var row = world.CreateObject("Row").AddComponent<TabsController>();
        row.EndStageButtons = arrows;
        for (var i = 0; i < count; i++)
        {
            row.SelectButtons.Add(world.CreateObject($"Button{i}").AddComponent<SelectButton>());
        }

        return (row, arrows);
    }
}
