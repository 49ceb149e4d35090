using System.Numerics;
using Engine.Raylib.Gpu;
using Engine.Rendering;

namespace Engine.Raylib.Passes;

/// <summary>
/// Picks the two lights of a draw (the toon shader's main and second light): the first enabled lights whose
/// culling mask includes the object's layer. A point light shines from its position towards the object and
/// fades linearly to its range; a missing light contributes nothing.
/// </summary>
public static class LightRig
{
    public static ToonLights Pick(IReadOnlyList<Light> lights, int layer, Vector3 objectCenter)
    {
        ArgumentNullException.ThrowIfNull(lights);
        var none = (Direction: -Vector3.UnitY, Color: Vector3.Zero);
        var first = none;
        var second = none;
        var count = 0;
        var bit = 1 << (layer & 31);
        foreach (var light in lights)
        {
            if ((light.CullingMask & bit) == 0 || !light.IsActiveAndEnabled)
            {
                continue;
            }

            if (count++ == 0)
            {
                first = Evaluate(light, objectCenter);
                continue;
            }

            second = Evaluate(light, objectCenter);
            break;
        }

        return new ToonLights(first.Direction, first.Color, second.Direction, second.Color);
    }

    internal static void Bind(ShaderProgram program, ToonLights lights)
    {
        program.Set("u_lightDirection", lights.Direction);
        program.Set("u_lightColor", lights.Color);
        program.Set("u_light2Direction", lights.Direction2);
        program.Set("u_light2Color", lights.Color2);
    }

    private static (Vector3 Direction, Vector3 Color) Evaluate(Light light, Vector3 objectCenter)
    {
        var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        if (light.Type == LightType.Directional)
        {
            return (SafeNormalize(light.Direction), color);
        }

        var toObject = objectCenter - light.Transform.Position;
        var distance = toObject.Length();
        var fade = light.Range > 0f ? Math.Clamp(1f - (distance / light.Range), 0f, 1f) : 0f;
        return (SafeNormalize(toObject), color * fade);
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : -Vector3.UnitY;
}
