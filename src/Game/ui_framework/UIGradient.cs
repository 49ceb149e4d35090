using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;
using Engine.UI;
using LacePress.Content.Catalogues;

namespace LacePress.UiFramework;

/// <summary>
/// A two-colour gradient over the vertices of the UI graphic beside it, cycling through the colour pairs of its
/// configuration: the first pair is set at once, every other one is cross-faded over the configured time.
/// </summary>
public sealed class UIGradient : Behaviour, IUiMeshModifier
{
    public Color Color1 = Color.White;
    public Color Color2 = Color.White;
    public float Angle;
    public bool IgnoreRatio = true;
    public float LerpTime = 5f;
    public GradientPreset? Config;

    private Routine? _cycle;

    public void SetColors(GradientPreset? preset)
    {
        if (preset is null)
        {
            return;
        }

        Config = preset;
        LerpTime = preset.lerpDuration;
        StopRoutine(_cycle);
        _cycle = GameObject.ActiveInHierarchy ? StartRoutine(Cycle(preset.m_gradients)) : null;
    }

    public void SetColors(Color color1, Color color2, float angle)
    {
        Color1 = color1;
        Color2 = color2;
        Angle = angle;
        Refresh();
    }

    /// <summary>Back to plain opaque white, angle 0.</summary>
    public void End() => SetColors(Color.White, Color.White, 0f);

    public void Test() => SetColors(Config);

    public void ModifyMesh(UiMeshBuilder mesh, Rect rect)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var direction = Direction(rect);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh.Vertices[i];
            var u = rect.Width > 0f ? (vertex.Position.X - rect.X) / rect.Width : 0.5f;
            var v = rect.Height > 0f ? (vertex.Position.Y - rect.Y) / rect.Height : 0.5f;
            var t = Math.Clamp(0.5f + (direction.Y * (u - 0.5f)) + (direction.X * (v - 0.5f)), 0f, 1f);
            mesh.SetVertex(i, vertex with { Color = vertex.Color * Color.LerpUnclamped(Color2, Color1, t) });
        }
    }

    protected override void Awake() => SetColors(Config);

    protected override void Start() => End();

    protected override void OnDisable()
    {
        StopRoutine(_cycle);
        _cycle = null;
    }

    // (cos, sin) of the angle; corrected for the aspect ratio unless that is ignored.
    private Vector2 Direction(Rect rect)
    {
        var radians = Angle * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        if (IgnoreRatio || rect.Width <= 0f)
        {
            return direction;
        }

        direction = new Vector2(direction.X * rect.Height / rect.Width, direction.Y);
        return direction.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
    }

    private IEnumerator Cycle(List<GradientData> gradients)
    {
        if (gradients.Count == 0)
        {
            yield break;
        }

        var first = gradients[0];

        // A list whose entries all equal the first would snap for ever without waiting: leave the first pair in
        // place, set again after the start-up reset to white has run.
        if (gradients.All(g => g == first))
        {
            SetColors(first.startColor, first.endColor, first.angle);
            yield return null;
            SetColors(first.startColor, first.endColor, first.angle);
            yield break;
        }

        while (true)
        {
            foreach (var entry in gradients)
            {
                if (entry == first)
                {
                    SetColors(entry.startColor, entry.endColor, entry.angle);
                    continue;
                }

                var (fromColor1, fromColor2, fromAngle) = (Color1, Color2, Angle);
                var elapsed = 0f;
                while (elapsed < LerpTime)
                {
                    var t = Math.Clamp(elapsed / LerpTime, 0f, 1f);
                    SetColors(
                        Color.LerpUnclamped(fromColor1, entry.startColor, t),
                        Color.LerpUnclamped(fromColor2, entry.endColor, t),
                        fromAngle + ((entry.angle - fromAngle) * t));
                    elapsed += World.Time.DeltaTime;
                    yield return WaitForEndOfFrame.Instance;
                }

                SetColors(entry.startColor, entry.endColor, entry.angle);
                yield return WaitForEndOfFrame.Instance;
            }
        }
    }

    private void Refresh() => GetComponent<Graphic>()?.SetVerticesDirty();
}
