using Engine.Mathematics;

namespace LacePress.Art.Garments;

/// <summary>A trim material of a garment slot: its name and its two toon colours; <see cref="Shiny"/> for metal and lacquer.</summary>
public sealed record TrimColor(string Name, Color Main, Color Shadow, bool Shiny = false);
