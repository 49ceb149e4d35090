using Engine.Mathematics;

namespace Desktop.Tests;

/// <summary>The girl on the menu is alive: two frames of the same run a few seconds apart differ where she stands.</summary>
[Collection(WindowCollection.Name)]
public sealed class GirlIdleScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lacepress-idle-shots-").FullName;

    [WindowFact]
    public void The_menu_girl_moves_in_her_idle()
    {
        // Where she stands on the 540 × 960 menu (fractions from the bottom left), her hair to her shoes.
        var girl = new Rect(160f / AppShot.Width, 320f / AppShot.Height, 220f / AppShot.Width, 440f / AppShot.Height);
        var (early, _) = AppShot.Take(_folder, "early", Path.Combine(_folder, "early-data"), 5f, "--seed", "7");
        var (late, _) = AppShot.Take(_folder, "late", Path.Combine(_folder, "late-data"), 7.5f, "--seed", "7");

        Assert.True(early.Share(girl, Looks.Skin) > 0.02f, "no girl where the menu shows her");
        var changed = Changed(early, late, girl, 24);
        Assert.True(changed > 0.03f, $"only {changed:P1} of her picture changed over 2.5 s");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static float Changed(Screenshot a, Screenshot b, Rect area, int tolerance)
    {
        var pixels = a.Pixels(area).Zip(b.Pixels(area));
        var (count, differing) = (0, 0);
        foreach (var (p, q) in pixels)
        {
            count++;
            differing += Screenshot.Distance(p, q) > tolerance ? 1 : 0;
        }

        return count == 0 ? 0f : differing / (float)count;
    }
}
