using System.Numerics;

namespace Engine.Raylib.Passes;

/// <summary>The two lights the toon program shades an object with: directions the light travels and colours times intensity (black for a missing light).</summary>
public readonly record struct ToonLights(Vector3 Direction, Vector3 Color, Vector3 Direction2, Vector3 Color2);
