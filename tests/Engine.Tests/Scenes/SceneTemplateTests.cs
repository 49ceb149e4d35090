/*
 * Follows templates made by a scene's builder through the unloading and reloading of that scene.
 * The Level builder makes a scene-bound template with a child and reuses one free template; the
 * Menu builder instantiates the scene-bound one, so Level must have been built first. Both pass
 * their objects to the tests through fields.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneTemplateTests : IDisposable
{
    private readonly TestHost _host = new();
    private GameObject? _owned;
    private GameObject? _shared;
    private Recorder? _instance;

    public SceneTemplateTests()
    {
        _host.World.Scenes.Register("Level", _ =>
        {
            _owned = _host.World.CreateSceneTemplate("Cell");
            _owned.AddComponent<Recorder>();
            _host.World.CreateObject("Child", _owned.Transform).AddComponent<Recorder>();
            // The free template is created once per test, but each build adds another recorder to
            // it.
            _shared ??= _host.World.CreateTemplate("Art");
            _shared.AddComponent<Recorder>();
        });
        _host.World.Scenes.Register("Menu", _ => _instance = _host.World.Instantiate(_owned!.GetComponent<Recorder>()!));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_template_goes_with_its_scene_and_a_free_template_stays()
    {
        _host.World.Scenes.LoadSceneAsync("Level");
        _host.Step();
        var owned = _owned!;
        Assert.Equal([owned], _host.World.Scenes.GetSceneByName("Level")!.Templates);
        // The scene lists the template, yet the template itself reports no scene.
        Assert.Null(owned.Scene);
        // Cell, its child and Art carry one recorder each, so behaviours on templates count too.
        Assert.Equal(3, _host.World.BehaviourCount);

        // Menu is queued ahead of the unload because its builder copies Cell, which must still
        // exist then.
        _host.World.Scenes.LoadSceneAsync("Menu", LoadSceneMode.Additive);
        _host.World.Scenes.UnloadSceneAsync("Level");
        _host.Step();

        Assert.True(owned.IsDestroyed);
        Assert.All(owned.Transform.Children, c => Assert.True(c.GameObject.IsDestroyed));
        Assert.False(_shared!.IsDestroyed);
        Assert.False(_instance!.IsDestroyed);
        Assert.Equal("Menu", _instance.GameObject.Scene?.Name);
    }

    [Fact]
    public void Reloading_a_scene_many_times_leaves_one_set_of_templates()
    {
        for (var i = 0; i < 20; i++)
        {
            _host.World.Scenes.LoadSceneAsync("Level");
            _host.Step();
        }

        // The free template gained a recorder per build; the scene's own template and its child were replaced.
        Assert.Equal(2 + 20, _host.World.BehaviourCount);
        Assert.Single(_host.World.Scenes.GetSceneByName("Level")!.Templates);
    }
}
