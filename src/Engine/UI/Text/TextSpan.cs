using Engine.Mathematics;

namespace Engine.UI;

/// <summary>A stretch of visible text in one style; a null colour means the label's own colour.</summary>
public readonly record struct TextSpan(string Text, Color? Color, bool Bold);
