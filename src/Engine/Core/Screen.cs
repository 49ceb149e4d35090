using Engine.Mathematics;

namespace Engine.Core;

/// <summary>The window (or the headless host's virtual screen): size in pixels and the safe area.</summary>
public sealed class Screen
{
    private Rect? _safeArea;

    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    /// <summary>The part of the screen free of notches and rounded corners, in pixels from the bottom-left; the whole screen on a desktop.</summary>
    public Rect SafeArea => _safeArea ?? new Rect(0, 0, Width, Height);

    /// <summary>Raised after the size changed.</summary>
    public event Action? Resized;

    public void SetSize(int width, int height)
    {
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke();
    }

    /// <summary>Overrides the safe area (tests and simulated devices); null restores the whole screen.</summary>
    public void SetSafeArea(Rect? safeArea) => _safeArea = safeArea;
}
