using Engine.Core;
using Engine.UI;

namespace LacePress.Screens.RankProgress;

/// <summary>One girl marker on a rank bar: her progress icon, the check mark shown once she is reached, and the line under her.</summary>
public sealed record GirlPart(Image? Icon, GameObject? Checkmark, Image? UnderLine);
