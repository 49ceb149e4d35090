/*
 * Dispatches on the page's family to the builder that fills the gallery scene, and is called from
 * the scene callback that GalleryEntry registers after GalleryArt.Install.
 */
using LacePress.Sound;

namespace LacePress.Desktop.Gallery;

/// <summary>Builds the art page a <see cref="GalleryPage"/> names.</summary>
internal static class ArtPages
{
    public static void Build(GalleryArt art, GalleryPage page)
    {
        switch (page.Family)
        {
            case GalleryPage.Set:
                SetPage.Build(art);
                break;
            case GalleryPage.Bras:
                BrasPage.Build(art);
                break;
            case GalleryPage.Walls:
                WallsPage.Build(art);
                break;
            case GalleryPage.Icons:
                IconPages.Icons(art);
                break;
            case GalleryPage.Items:
                IconPages.Items(art);
                break;
            case GalleryPage.Levels:
                IconPages.Levels(art);
                break;
            case GalleryPage.Girls:
                GirlsPage.Roster(art);
                break;
            case GalleryPage.Sounds:
                // Relies on GalleryArt.Install having installed the sound in this world.
                SoundsPage.Build(art, GameSound.Of(art.World));
                break;
            case GalleryPage.GirlPrefix:
                // The index is 0-based: "girl-3" arrives here as 2.
                GirlsPage.Poses(art, page.Girl);
                break;
            default:
                // The widgets family ends here too, since GalleryEntry builds that page itself; a
                // new family needs its own case above.
                throw new ArgumentOutOfRangeException(nameof(page), page, "Not an art page.");
        }
    }
}
