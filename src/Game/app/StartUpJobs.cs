using Engine.Core;
using LacePress.Art.Girls;
using LacePress.Screens;
using LacePress.Screens.Personalization;
using LacePress.Screens.RankProgress;
using LacePress.Screens.Settings;
using LacePress.Social.Feed;

namespace LacePress.App;

/// <summary>
/// Start-up work that needs no world, started on worker threads when the loading scene starts so that it runs
/// while the loading screen waits for the publisher SDK: the girl's body mesh and the panels' painted skins. The
/// skins are handed to the world once done; the scenes' builders then find them instead of painting them.
/// </summary>
internal sealed class StartUpJobs
{
    private readonly Task<SettingsSkin> _settings = Task.Run(static () => new SettingsSkin());
    private readonly Task<StageSkin> _stage = Task.Run(static () => new StageSkin());
    private readonly Task<RankSkin> _ranks = Task.Run(static () => new RankSkin());
    private readonly Task<FeedSkin> _feed = Task.Run(static () => new FeedSkin());

    public StartUpJobs()
    {
        // Nothing waits for this one: the mesh's own lazy value makes its first user wait for the build under way.
        _ = Task.Run(static () => FigureMesh.Parts);
    }

    /// <summary>
    /// Binds the finished skins in <paramref name="world"/>'s container where none is bound yet. A job that is not
    /// done or failed is left out: its skin is painted where it is first needed, as without these jobs.
    /// </summary>
    public void HandTo(World world)
    {
        Bind(world, _settings);
        Bind(world, _stage);
        Bind(world, _ranks);
        Bind(world, _feed);
    }

    private static void Bind<T>(World world, Task<T> job)
        where T : class
    {
        if (job.IsCompletedSuccessfully)
        {
            ScreenKit.Shared(world, job.GetAwaiter().GetResult);
        }
    }
}
