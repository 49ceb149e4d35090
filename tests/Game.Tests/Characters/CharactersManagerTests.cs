/*
 * Builds fifty girls one after another on one stage and checks that replaced resources are freed.
 * Each object ever seen is remembered by reference, and the living ones are counted after each
 * build.
 */
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Characters;

public sealed class CharactersManagerTests
{
    [Fact]
    public void Fifty_girls_in_a_row_leave_nothing_behind()
    {
        using var stage = new GirlStage();
        var names = stage.Data.Catalogues.Roster.characterConfigCollection.Select(static g => g.NameCharacter).ToList();
        var everSeen = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        stage.Build(names[0]);
        var assets = stage.AssetResources();
        // Shared assets are excluded because they may outlive a girl, and a released texture
        // counts as gone even if its object is alive.
        bool Live(EngineObject o) => o.IsAlive() && !(o is Texture t && t.IsReleased) && !assets.Contains(o);
        everSeen.UnionWith(stage.Resources());
        var live = new List<int> { everSeen.Count(Live) };

        for (var i = 1; i < 50; i++)
        {
            var previous = stage.Resources();
            stage.Build(names[i % names.Count]);
            var current = stage.Resources();
            everSeen.UnionWith(current);
            Assert.DoesNotContain(previous, o => !current.Contains(o) && Live(o));
            live.Add(everSeen.Count(Live));
        }

        // Each girl's own materials, textures and targets: the same count whenever the same girl stands there.
        Assert.True(live[0] > 5);
        // Compares each later round with the first: with 8 names, build 8 must match build 0, and
        // build 17 build 1.
        Assert.All(Enumerable.Range(names.Count, 50 - names.Count), i => Assert.Equal(live[i % names.Count], live[i]));
        Assert.Single(stage.Content.Children);
    }
}
