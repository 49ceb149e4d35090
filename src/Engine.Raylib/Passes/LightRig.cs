using System.Numerics;
using Engine.Raylib.Gpu;
using Engine.Rendering;

namespace Engine.Raylib.Passes;

/// <summary>
/// Picks the two lights of a draw (the toon shader's main and second light): the first enabled lights whose
/// culling mask includes the object's layer. A point light shines from its position towards the object and
/// fades linearly to its range; a missing light contributes nothing.
/// </summary>
internal static class LightRig
{
    public static void Bind(ShaderProgram program, IReadOnlyList<Light> lights, int layer, Vector3 objectCenter)
    {
        var found = 0;
        var bit = 1 << (layer & 31);
        foreach (var light in lights)
        {
            if ((light.CullingMask & bit) == 0 || !light.IsActiveAndEnabled)
            {
                continue;
            }

            var (direction, color) = Evaluate(light, objectCenter);
            if (found == 0)
            {
                program.Set("u_lightDirection", direction);
                program.Set("u_lightColor", color);
            }
            else
            {
                program.Set("u_light2Direction", direction);
                program.Set("u_light2Color", color);
            }

            if (++found == 2)
            {
                return;
            }
        }

        if (found == 0)
        {
            program.Set("u_lightDirection", -Vector3.UnitY);
            program.Set("u_lightColor", Vector3.Zero);
        }

        program.Set("u_light2Direction", -Vector3.UnitY);
        program.Set("u_light2Color", Vector3.Zero);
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
