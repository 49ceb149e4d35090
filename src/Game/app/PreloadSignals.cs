namespace LacePress.App;

/// <summary>
/// The loading scene's signals and state of one world: the warm-up's start and end, its progress, and the value of
/// the loading bar.
/// </summary>
public sealed class PreloadSignals
{
    /// <summary>Raised when preloading is complete (or skipped).</summary>
    public event Action? OnComplete;

    /// <summary>Raised when the warm-up of the panel scenes starts.</summary>
    public event Action? OnStartPreload;

    /// <summary>The loading bar's value.</summary>
    public event Action<float>? ChangeProgress;

    public bool IsCompletePreload { get; private set; }

    /// <summary>The share of warm-up tasks done (0…1); it never goes back.</summary>
    public float Progress { get; private set; }

    public void RaiseStartPreload() => OnStartPreload?.Invoke();

    /// <summary>Marks preloading complete and announces it.</summary>
    public void Complete()
    {
        IsCompletePreload = true;
        OnComplete?.Invoke();
    }

    /// <summary>Raises the warm-up progress to <paramref name="fraction"/> when that is further than it was.</summary>
    public void Advance(float fraction)
    {
        if (fraction > Progress)
        {
            Progress = fraction;
        }
    }

    public void RaiseChangeProgress(float value) => ChangeProgress?.Invoke(value);
}
