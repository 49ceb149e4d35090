/*
 * Runs two games side by side, plays the press to its end in one of them, and compares what each
 * world's signals reported. Listen attaches logging handlers to one world and returns the list
 * they fill, so heard and said keep growing while the hosts are stepped. The quiet game is
 * launched and listened to before the other one is built, so an event leaking from the second
 * game's construction, launch or play would land in heard.
 */
using Game.Tests.Press.Fixtures;
using LacePress.Press;

namespace Game.Tests.Press;

/// <summary>Two games in one process: the press of one is never heard by the other's listeners or its module.</summary>
public sealed class SeparateWorldsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_played_to_its_end_in_one_world_reaches_nothing_in_another(bool dynamic)
    {
        var options = new PressGameOptions { Dynamic = dynamic };
        using var quiet = new PressGame(options);
        var quietPress = quiet.Launch();
        // ToList takes the counts now; a lazy query would run only at the final assertion and
        // compare the current counts with themselves.
        var quietCounts = quietPress.DataMaterialInfo.Select(d => d.Count).ToList();
        var heard = Listen(quiet.Signals);

        using var played = new PressGame(options);
        var playedPress = played.Launch();
        var said = Listen(played.Signals);
        foreach (var kind in played.Combination)
        {
            played.Drag(played.Free(kind)!, played.ZoneOnScreen);
        }

        if (dynamic)
        {
            var button = playedPress.DynamicClickPress!;
            Assert.True(played.Host.RunUntil(() => button.IsCompletePickMaterials, 3f));
            var at = played.ScreenOf(button.GetComponentInChildren<DynamicPressButton>()!.Transform.Position);
            played.Host.PointerDown(at.X, at.Y);
            // The pointer stays down until the log shows completion, because letting go earlier
            // would send the press back.
            Assert.True(played.Host.RunUntil(() => said.Contains("dynamic.complete"), 5f));
            played.Host.PointerUp(at.X, at.Y);
        }

        played.Host.RunFor(3f);
        // The quiet world gets frames of its own, so a leaked change that takes effect only on an
        // update can still surface before the checks.
        quiet.Host.RunFor(0.5f);

        // The played world heard its own press all the way through…
        string[] expected = dynamic
            ? ["zone.put", "module.update", "zone.complete", "module.complete", "trigger.first", "dynamic.progress", "dynamic.complete", "module.lowest", "module.up"]
            : ["zone.put", "module.update", "zone.complete", "module.complete", "module.down", "trigger.first", "module.lowest", "module.up"];
        // Only presence is checked, so order, repeats and further events such as "zone.put.plain"
        // do not matter. The held press is expected to give dynamic events where the automatic one
        // gives "module.down".
        Assert.All(expected, e => Assert.Contains(e, said));
        Assert.Equal(1, played.Modules.IndexModule);

        // …and the other world heard none of it: no event, and its module and zone kept their counts.
        Assert.Empty(heard);
        Assert.Equal(quietCounts, quietPress.DataMaterialInfo.Select(d => d.Count));
        Assert.Equal(0, quiet.Zone.Count);
        Assert.False(quietPress.IsCompletePressModule);
        Assert.Equal(0, quiet.Modules.IndexModule);
    }

    // Every press event of the world, by a short name, in the order raised.
    private static List<string> Listen(PressSignals signals)
    {
        // The list is returned while the handlers still write to it. Event arguments are dropped,
        // so the distinct names are what separates related events such as "zone.return" and
        // "zone.return.item".
        var log = new List<string>();
        signals.Module.OnUpdateDataMaterial += _ => log.Add("module.update");
        signals.Module.OnCompletePress += () => log.Add("module.complete");
        signals.Module.OnTouchDown += () => log.Add("module.touch");
        signals.Module.OnWaitInaction += _ => log.Add("module.inaction");
        signals.Module.PressReachLowestPosition += () => log.Add("module.lowest");
        signals.Module.PressStartMoveUp += () => log.Add("module.up");
        signals.Module.PressStartMoveDown += () => log.Add("module.down");
        signals.Zone.OnPutMaterialItem += _ => log.Add("zone.put");
        signals.Zone.OnPutMaterial += () => log.Add("zone.put.plain");
        signals.Zone.OnReturnMaterial += () => log.Add("zone.return");
        signals.Zone.OnReturnMaterialItem += _ => log.Add("zone.return.item");
        signals.Zone.OnFailedComboMaterials += () => log.Add("zone.failed");
        signals.Zone.Complete += _ => log.Add("zone.complete");
        signals.Trigger.OnFirstPress += () => log.Add("trigger.first");
        signals.Trigger.OnExitTargetCollider += () => log.Add("trigger.exit");
        signals.Dynamic.OnProgress += _ => log.Add("dynamic.progress");
        signals.Dynamic.OnProgressPressFailed += () => log.Add("dynamic.failed");
        signals.Dynamic.OnComplete += () => log.Add("dynamic.complete");
        signals.Dynamic.OnWaitInaction += _ => log.Add("dynamic.inaction");
        return log;
    }
}
