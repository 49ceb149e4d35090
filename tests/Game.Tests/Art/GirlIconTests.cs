/*
 * Tests pictures rendered from the girl's model by looking at their pixels. Pose icons come
 * through the shared art world and are compared with a fresh render and with another pose; the
 * portrait is rendered directly from an outfit made on a GirlStage and searched for her skin
 * colours.
 */
using Engine.Rendering;
using Game.Tests.Characters;
using LacePress.Art;
using LacePress.Art.Girls;
using LacePress.Art.Ui;

namespace Game.Tests.Art;

/// <summary>The pose icons and portraits rendered from the real girl.</summary>
public sealed class GirlIconTests(ArtWorld art) : IClassFixture<ArtWorld>
{
    [Fact]
    public void Pose_icons_show_the_pose_and_render_the_same_every_time()
    {
        var armsUp = art.Load<Texture2D>(ArtPaths.PoseIcons + "ArmsUp").GetPixels32();
        var wave = art.Load<Texture2D>(ArtPaths.PoseIcons + "Wave").GetPixels32();
        var again = PoseIcons.Paint(GirlOutfit.Model(art.World), "ArmsUp").ToTexture("again").GetPixels32();

        Assert.Equal(armsUp, again);
        var changed = armsUp.Zip(wave).Count(static p => p.First != p.Second);
        // Over two per cent of the pixels must differ; in a 256 by 256 icon that is more than
        // 1310.
        Assert.True(changed > armsUp.Length / 50, $"Only {changed} pixels differ between two poses.");
    }

    [Fact]
    public void A_portrait_shows_her_skin_in_its_upper_half()
    {
        using var stage = new GirlStage();
        var girl = stage.Config("Anna");
        var portrait = GirlIconRenderer.Portrait(GirlOutfit.Of(girl)!);

        var skin = new[] { girl.multiplyMainColorSkin, girl.multiplyShadowColorSkin };
        var skinPixels = 0;
        // Row zero is taken as the top of the canvas, so only the first half of the rows is
        // scanned.
        for (var y = 0; y < portrait.Height / 2; y++)
        {
            for (var x = 0; x < portrait.Width; x++)
            {
                var c = portrait[x, y];
                // The three channel differences are added up: 0.03 off in each gives 0.09 and
                // counts as skin, 0.05 in each gives 0.15 and does not. Both the lit and the
                // shadow tone are accepted.
                if (skin.Any(s => MathF.Abs(c.R - s.R) + MathF.Abs(c.G - s.G) + MathF.Abs(c.B - s.B) < 0.12f))
                {
                    skinPixels++;
                }
            }
        }

        // A fortieth of the whole picture is a twentieth of the half that was scanned.
        Assert.True(skinPixels > portrait.Width * portrait.Height / 40, $"Only {skinPixels} skin-coloured pixels in the upper half.");
    }
}
