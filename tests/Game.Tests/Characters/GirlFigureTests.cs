using System.Numerics;
using Engine.Rendering;
using LacePress.Art.Girls;
using LacePress.Art.Skeleton;
using LacePress.Characters;

namespace Game.Tests.Characters;

public sealed class GirlFigureTests
{
    /// <summary>What one dressed girl may cost to draw: skin, face, hair, clothes and jewellery together.</summary>
    private const int TriangleBudget = 30_000;

    public static TheoryData<string> Roster() => ["Anna", "Bella", "Chloe", "Daria", "Elena", "Freya", "Gina", "Hana"];

    [Theory]
    [MemberData(nameof(Roster))]
    public void A_dressed_girl_stays_within_the_triangle_budget(string name)
    {
        using var stage = new GirlStage();
        var girl = stage.Build(name);

        var meshes = girl.GetComponentsInChildren<Renderer>(true).Select(static r => r switch
        {
            SkinnedMeshRenderer skin => skin.SharedMesh,
            MeshRenderer still => still.SharedMesh,
            _ => null,
        }).OfType<Mesh>().ToList();

        Assert.True(meshes.Count >= 5, $"{name}: only {meshes.Count} meshes");
        var total = meshes.Sum(static m => m.TriangleCount);
        Assert.True(total is > 10_000 and <= TriangleBudget, $"{name}: {total} triangles ({string.Join(", ", meshes.Select(static m => $"{m.Name} {m.TriangleCount}"))})");
    }

    [Fact]
    public void The_idle_shifts_her_weight_breathes_and_looks_about_then_comes_round_again()
    {
        using var stage = new GirlStage(frameDelta: 1f / 30f);
        var girl = stage.Build("Anna");
        Assert.Equal(PoseLibrary.IdleState, girl.GetComponent<CharacterAnimator>()!.Animator!.CurrentStateName);
        string[] watched = [HumanSkeleton.Hips, HumanSkeleton.Spine, HumanSkeleton.Chest, HumanSkeleton.Head];
        var bones = watched.ToDictionary(static b => b, b => BrassierePersonalization.FindDeepChild(girl.Transform, b)!);

        var samples = new List<Dictionary<string, Quaternion>>();
        for (var i = 0; i < 60; i++)
        {
            stage.Data.Host.RunFor(PoseLibrary.IdleSeconds / 60f);
            samples.Add(bones.ToDictionary(static b => b.Key, static b => b.Value.LocalRotation));
        }

        foreach (var bone in watched)
        {
            var swing = samples.Max(a => samples.Max(b => Degrees(a[bone], b[bone])));
            Assert.True(swing > 3f, $"{bone} swings only {swing:0.0}°");
        }

        // A loop: one cycle on, every bone is back where it was.
        stage.Data.Host.RunFor(PoseLibrary.IdleSeconds);
        foreach (var bone in watched)
        {
            Assert.True(Degrees(samples[^1][bone], bones[bone].LocalRotation) < 1f, bone);
        }
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void Each_hand_has_a_thumb_and_four_fingers_apart_in_the_skin(float side)
    {
        var skin = FigureMesh.Data;
        var parts = FigureMesh.Parts;
        var hand = side < 0 ? BodyPart.HandL : BodyPart.HandR;
        for (var f = 0; f <= FigureShape.FingerLengths.Count; f++)
        {
            var (_, tip) = FigureShape.Finger(side, f);
            var nearest = Enumerable.Range(0, skin.VertexCount).MinBy(i => Vector3.Distance(skin.Positions[i], tip));
            Assert.True(Vector3.Distance(skin.Positions[nearest], tip) < 0.012f, $"finger {f}: no skin at its tip");
            Assert.Equal(hand, parts[nearest]);
            Assert.True(FigureShape.Distance(tip) < 0f, $"finger {f}: its tip is not inside the figure");
        }

        for (var f = 0; f + 1 < FigureShape.FingerLengths.Count; f++)
        {
            var between = (FigureShape.Finger(side, f).Tip + FigureShape.Finger(side, f + 1).Tip) / 2f;
            Assert.True(FigureShape.Distance(between) > 0.001f, $"fingers {f} and {f + 1} are melted together");
        }
    }

    private static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
