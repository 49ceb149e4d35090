/*
 * Checks the girl's figure and its movement: triangle cost, idle loop, blinking, hands and
 * stockings. Most tests dress a girl on a GirlStage and step its host, with a fixed frame delta
 * where timing matters, then read bones, renderers or meshes. The hand test needs no stage and
 * compares the generated skin in FigureMesh with the distance function in FigureShape. Positions
 * and heights are in metres.
 */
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

        // Skinned and still renderers keep their mesh in different classes; any other kind yields
        // null, which OfType drops later.
        static Mesh? MeshOf(Renderer r) => r switch
        {
            SkinnedMeshRenderer skin => skin.SharedMesh,
            MeshRenderer still => still.SharedMesh,
            _ => null,
        };

        // Everything she shows at once: her lower clothes, or the stockings a corset puts on instead of them.
        var renderers = girl.GetComponentsInChildren<Renderer>(true).ToList();
        var stockings = renderers.Single(static r => r.GameObject.Name == Garments.Stockings);
        var meshes = renderers.Where(r => r != stockings && r != girl.ClothesDown).Select(MeshOf).OfType<Mesh>().ToList();
        // Stockings and lower clothes are not worn together, so only the heavier of the two
        // counts. That gives the worst case without adding both.
        meshes.Add(new[] { MeshOf(stockings)!, MeshOf(girl.ClothesDown!)! }.MaxBy(static m => m.TriangleCount)!);

        Assert.True(meshes.Count >= 5, $"{name}: only {meshes.Count} meshes");
        var total = meshes.Sum(static m => m.TriangleCount);
        // The lower bound catches a girl who passes the budget only because parts of her are
        // missing or empty.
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
            // Sixty equal slices make up one idle cycle, so the last sample falls at the cycle's
            // end.
            stage.Data.Host.RunFor(PoseLibrary.IdleSeconds / 60f);
            samples.Add(bones.ToDictionary(static b => b.Key, static b => b.Value.LocalRotation));
        }

        foreach (var bone in watched)
        {
            // Compares each pair of samples, so the swing is the widest angle between any two
            // moments and does not depend on the pose the cycle starts in.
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

    [Fact]
    public void She_blinks_now_and_then_with_lids_of_her_own_skin()
    {
        using var stage = new GirlStage(frameDelta: 1f / 60f);
        var girl = stage.Build("Elena");
        var blink = girl.GetComponent<GirlBlink>()!;
        var lids = girl.GetComponentsInChildren<SkinnedMeshRenderer>(true).Single(static s => s.GameObject.Name == "Lids");
        Assert.False(blink.IsClosed);

        var (closedFrames, blinks, wasClosed) = (0, 0, false);
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            stage.Data.Host.Step();
            closedFrames += blink.IsClosed ? 1 : 0;
            // Counts only the change from open to closed. Open, closed, closed, open, closed gives
            // two blinks and three closed frames, which is why wasClosed is updated last.
            blinks += blink.IsClosed && !wasClosed ? 1 : 0;
            wasClosed = blink.IsClosed;
        }

        // Over 12 s: a few short blinks, the eyes open nearly all the time.
        Assert.InRange(blinks, 3, 6);
        // At 60 frames a second, 6 to 9 closed frames a blink is 0.1 to 0.15 s. Three blinks allow
        // 18 to 27 frames in all.
        Assert.InRange(closedFrames, blinks * 6, blinks * 9);
        Assert.Same(girl.SkinnedMeshRendererBody!.SharedMaterial, lids.SharedMaterials[0]);
        Assert.Same(girl.SkinnedMeshRendererBrows!.SharedMaterial, lids.SharedMaterials[1]);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void Each_hand_has_a_thumb_and_four_fingers_apart_in_the_skin(float side)
    {
        var skin = FigureMesh.Data;
        var parts = FigureMesh.Parts;
        var hand = side < 0 ? BodyPart.HandL : BodyPart.HandR;
        // Runs one past the list of lengths: with four lengths, f goes from 0 to 4 and covers five
        // digits.
        for (var f = 0; f <= FigureShape.FingerLengths.Count; f++)
        {
            var (_, tip) = FigureShape.Finger(side, f);
            var nearest = Enumerable.Range(0, skin.VertexCount).MinBy(i => Vector3.Distance(skin.Positions[i], tip));
            Assert.True(Vector3.Distance(skin.Positions[nearest], tip) < 0.012f, $"finger {f}: no skin at its tip");
            Assert.Equal(hand, parts[nearest]);
            // Distance is negative inside the figure, so the tip must lie just under the skin,
            // within the 12 mm allowed above.
            Assert.True(FigureShape.Distance(tip) < 0f, $"finger {f}: its tip is not inside the figure");
        }

        for (var f = 0; f + 1 < FigureShape.FingerLengths.Count; f++)
        {
            // The midpoint between neighbouring tips must lie more than 1 mm outside the figure; a
            // negative distance there would mean flesh joining the fingers. Only digits that have
            // a listed length are paired.
            var between = (FigureShape.Finger(side, f).Tip + FigureShape.Finger(side, f + 1).Tip) / 2f;
            Assert.True(FigureShape.Distance(between) > 0.001f, $"fingers {f} and {f + 1} are melted together");
        }
    }

    [Fact]
    public void With_her_lower_clothes_taken_by_a_corset_she_wears_stockings_and_briefs_up_to_the_garters_clips()
    {
        using var stage = new GirlStage();
        var girl = stage.Build("Bella");
        var stockings = girl.GetComponentsInChildren<SkinnedMeshRenderer>(true).Single(static s => s.GameObject.Name == Garments.Stockings);
        // The stockings exist from the start but are inactive; hiding the lower clothes turns them
        // on, and showing the clothes turns them off again.
        Assert.False(stockings.GameObject.ActiveInHierarchy);

        stage.Manager.HideClothesDown(true);
        stage.Data.Host.Step();
        Assert.False(girl.ObjClothesStatic!.ActiveSelf);
        Assert.True(stockings.GameObject.ActiveInHierarchy);
        Assert.Equal(3, stockings.SharedMaterials.Length);
        Assert.All(stockings.SharedMaterials, static m => Assert.NotNull(m));

        // The clips hang at 0.7 m on the fronts and backs of the thighs: the stockings' band is there, the legs go down to the toes.
        var mesh = stockings.SharedMesh!;
        // Triangle indices are mapped to positions, so shared vertices repeat, which does not
        // affect a minimum or maximum. Submesh 0 is measured as the legs and submesh 1 as the
        // band.
        var legs = mesh.GetTriangles(0).Select(i => mesh.Vertices[i]).ToList();
        var band = mesh.GetTriangles(1).Select(i => mesh.Vertices[i]).ToList();
        Assert.InRange(band.Min(static v => v.Y), 0.66f, 0.7f);
        Assert.InRange(band.Max(static v => v.Y), 0.71f, 0.75f);
        Assert.True(legs.Min(static v => v.Y) < 0.02f, "the stockings stop short of the feet");
        Assert.NotEmpty(mesh.GetTriangles(2));

        stage.Manager.HideClothesDown(false);
        stage.Data.Host.Step();
        Assert.True(girl.ObjClothesStatic.ActiveSelf);
        Assert.False(stockings.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The angle between two rotations is twice the arc cosine of their dot product: a dot of 0.5
    /// gives 120 degrees. The absolute value is taken because a quaternion and its negative are the
    /// same rotation, and the clamp keeps rounding above 1 from giving NaN.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
