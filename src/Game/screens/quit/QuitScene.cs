using System.Numerics;
using Engine.Core;
using LacePress.Screens.Settings;

namespace LacePress.Screens.Quit;

/// <summary>The quit dialog's panel scene: a small card in the settings' style with the question, Quit and Stay.</summary>
internal static class QuitScene
{
    public const string Name = "Quit";

    /// <summary>Above every panel the menu can show.</summary>
    public const int SortingOrder = 60;

    private const float CardHeight = 640f;
    private static readonly Vector2 PillSize = new(560f, 130f);

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(Name, _ => Build(SettingsWidgets.For(world)));
    }

    private static QuitPanel Build(SettingsWidgets ui)
    {
        var kit = ui.Kit;
        var overlay = ui.Overlay(Name, SortingOrder);
        var panel = overlay.Canvas.GameObject.AddComponent<QuitPanel>();
        panel.Dummy = overlay.Content.GameObject;
        var window = overlay.Window;
        window.SizeDelta = new Vector2(SettingsWidgets.CardWidth, CardHeight);
        ui.Header(window, "Leave?");
        ui.Cross(window, panel.Stay);
        var question = kit.Centred("Question", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(760f, 80f));
        kit.Label(question, "Quit LacePress?", 58, ScreenSkin.Ink);
        var note = kit.Centred("Note", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -235f), new Vector2(760f, 56f));
        kit.Label(note, "Your progress is saved.", 40, ScreenSkin.Ink.WithAlpha(0.7f), bold: false);
        // Quit is the pink main button, the one Enter presses, as Play and Next are elsewhere.
        ui.Pill(window, "Stay", -360f, PillSize, ScreenSkin.Lilac, "STAY", null, panel.Stay);
        ui.Pill(window, "Quit", -525f, PillSize, ScreenSkin.Pink, "QUIT", null, panel.Quit);
        panel.AnimationComponent = ui.Clips(overlay);
        overlay.Canvas.GameObject.SetActive(true);
        return panel;
    }
}
