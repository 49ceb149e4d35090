using LacePress.UiFramework;

namespace LacePress.Screens;

/// <summary>
/// Plays a panel's clips and tracks which are running: a clip counts from its +1 until its -1, and a completion
/// given for a clip runs once, when that clip has ended.
/// </summary>
internal sealed class PanelClips(Func<UiBaseAnimUtil?> animation)
{
    private int _running;

    public bool IsPlaying => _running > 0;

    public void PlayByType(AnimType type, Action<int>? playState = null) =>
        Play(playState, (player, state) => player.PlayByType(type, state));

    public void PlayByIndex(int index, Action<int>? playState = null) =>
        Play(playState, (player, state) => player.PlayByIndex(index, state));

    /// <summary>A play-state callback that runs <paramref name="action"/> the first time the clip reports its end.</summary>
    public static Action<int> OnEnd(Action action)
    {
        var done = false;
        return state =>
        {
            if (state == -1 && !done)
            {
                done = true;
                action();
            }
        };
    }

    private void Play(Action<int>? playState, Action<UiBaseAnimUtil, Action<int>> play)
    {
        if (animation() is not { } player)
        {
            playState?.Invoke(1);
            playState?.Invoke(-1);
            return;
        }

        play(player, state =>
        {
            _running += state;
            playState?.Invoke(state);
        });
    }
}
