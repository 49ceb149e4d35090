using LacePress.Screens.Personalization;
using LacePress.Screens.Settings;

namespace LacePress.Screens.BraSelection;

/// <summary>The builders the bra selection scene borrows: the screen kit, the stage badges and glyphs, and the card header.</summary>
internal sealed record BraSelectionWidgets(ScreenKit Kit, StageWidgets Stage, SettingsWidgets Settings);
