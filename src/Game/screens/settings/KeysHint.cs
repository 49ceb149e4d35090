using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace LacePress.Screens.Settings;

/// <summary>The desktop keys, listed in small print under the settings card, where a player looks for them.</summary>
internal static class KeysHint
{
    public const string Text = "Esc  back / quit     Enter or Space  main button\nF11 or Alt+Enter  fullscreen     M  sound on/off";

    private static readonly Vector2 Size = new(SettingsWidgets.CardWidth + 80f, 130f);

    /// <summary>The list under <paramref name="window"/>, on the dimmed backdrop.</summary>
    public static Label Build(ScreenKit kit, RectTransform window)
    {
        var rect = kit.Centred("Keys", window.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -125f), Size);
        kit.Image(rect, kit.Skin.Pill, ScreenSkin.Ink.WithAlpha(0.45f));
        return kit.Label(rect, Text, 36, Color.White, bold: false);
    }
}
