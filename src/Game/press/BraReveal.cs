using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using LacePress.Art;
using LacePress.Screens;

namespace LacePress.Press;

/// <summary>
/// The moment the pressed bra is shown: it pops up in front of the press camera, in the middle of the screen and
/// large, with sparkles round it and a word over it, and is held there until the mannequin stage takes it.
/// </summary>
internal sealed class BraReveal(World world)
{
    public const string Word = "Gorgeous!";

    /// <summary>Distance from the camera at which the bra is held: the bra fills about half the screen's width.</summary>
    public const float Distance = 1.35f;

    public const float PopTime = 0.45f;

    private const float StartScale = 0.2f;

    /// <summary>How long the reveal takes before the bra may fly on: the pop and a hold.</summary>
    public const float Duration = 1.3f;

    private const string SparklesTemplate = ArtPaths.AccessoryTemplates + "Sparkles";

    private GameObject? _canvas;
    private GameObject? _sparkles;

    /// <summary>
    /// Where the bra's origin goes so that its middle (<paramref name="centre"/>, in its own space) is held on the
    /// camera's axis, the bra facing the camera.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) Pose(Transform camera, Vector3 centre)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var rotation = camera.Rotation * Mathf.Euler(new Vector3(0f, 180f, 0f));
        var held = camera.Position + (camera.Forward * Distance);
        return (held - Vector3.Transform(centre, rotation), rotation);
    }

    /// <summary>The middle of everything <paramref name="bra"/> draws, in its own space (its models are placed for the body, above its origin).</summary>
    public static Vector3 Centre(GameObject bra)
    {
        ArgumentNullException.ThrowIfNull(bra);
        var toBra = bra.Transform.WorldToLocalMatrix;
        Bounds? all = null;
        foreach (var renderer in bra.GetComponentsInChildren<Renderer>(true))
        {
            var mesh = renderer switch
            {
                MeshRenderer m => m.SharedMesh,
                SkinnedMeshRenderer s => s.SharedMesh,
                _ => null,
            };
            if (mesh is null)
            {
                continue;
            }

            var bounds = mesh.Bounds.Transform(renderer.Transform.LocalToWorldMatrix * toBra);
            all = all?.Encapsulate(bounds) ?? bounds;
        }

        return all?.Center ?? Vector3.Zero;
    }

    public void Play(GameObject bra)
    {
        ArgumentNullException.ThrowIfNull(bra);
        var t = bra.Transform;
        t.LocalScale = Vector3.One;
        var centre = Centre(bra);
        var (position, rotation) = Camera.MainOf(world) is { } camera ? Pose(camera.Transform, centre) : (t.Position, t.Rotation);
        var held = position + Vector3.Transform(centre, rotation);
        t.Rotation = rotation;

        // The bra grows about its own middle, which stays on the held point.
        var scale = StartScale;
        void Apply(float s)
        {
            scale = s;
            t.LocalScale = new Vector3(s);
            t.Position = held - Vector3.Transform(centre * s, rotation);
        }

        Apply(StartScale);
        world.GetSystem<TweenSystem>().To(() => scale, Apply, 1f, PopTime).SetEase(Ease.OutBack).SetTarget(t);
        Sparkle(held);
        ShowWord();
    }

    /// <summary>Removes the word and the sparkles (the bra flies on, or the level is left).</summary>
    public void End()
    {
        foreach (var shown in new[] { _canvas, _sparkles })
        {
            if (shown.IsAlive())
            {
                world.Destroy(shown);
            }
        }

        _canvas = null;
        _sparkles = null;
    }

    private void Sparkle(Vector3 at)
    {
        if (!world.Assets.Exists(SparklesTemplate) || world.Assets.Load<GameObject>(SparklesTemplate) is not { } template)
        {
            return;
        }

        _sparkles = world.Instantiate(template);
        _sparkles.Transform.Position = at;
        _sparkles.Transform.LocalScale = new Vector3(1.6f);
        _sparkles.GetComponent<ParticleSystem>()?.Play();
    }

    private void ShowWord()
    {
        var kit = ScreenKit.For(world);
        var (canvas, content) = kit.Canvas("BraReveal", 20);
        _canvas = canvas.GameObject;
        var word = kit.Centred("Word", content.Transform, new Vector2(0.5f), new Vector2(0f, 420f), new Vector2(1000f, 220f));
        var shadow = kit.Centred("Shadow", word.Transform, new Vector2(0.5f), new Vector2(0f, -8f), new Vector2(1000f, 220f));
        kit.Label(shadow, Word, 130, ScreenSkin.Ink with { A = 0.35f });
        var face = kit.Centred("Face", word.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 220f));
        kit.Label(face, Word, 130, ScreenSkin.Pink);
        _canvas.SetActive(true);
        word.Transform.LocalScale = new Vector3(0.3f);
        word.Transform.TweenScale(1f, 0.4f).SetEase(Ease.OutBack);
    }
}
