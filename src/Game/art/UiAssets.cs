using Engine.Rendering;
using Engine.UI;
using LacePress.Art.Ui;

namespace LacePress.Art;

/// <summary>
/// The UI skin, as nine-slice sprites "Sprites/UI/{name}" (with their borders), and the symbol icons as textures
/// "Sprites/UI/Icons/{name}" (their textures under "Textures/UI/...").
/// </summary>
internal static class UiAssets
{
    public const string SkinTextures = "Textures/UI/";

    public static void Register(GameArt art)
    {
        foreach (var piece in UiSkin.Pieces)
        {
            var texturePath = SkinTextures + piece.Name;
            art.AddTexture(texturePath, piece.Width, piece.Height, _ => piece.Paint(), ahead: true);
            art.Add(ArtPaths.Ui + piece.Name, () => new Sprite(art.Get<Texture2D>(texturePath), border: piece.Border) { Name = piece.Name });
        }

        foreach (var (name, paint) in Glyphs.All)
        {
            art.AddTexture(ArtPaths.UiIcons + name, IconStyle.Size, IconStyle.Size, _ => paint(), ahead: true);
        }
    }
}
