using Engine.UI;

namespace LacePress.Desktop.Gallery;

/// <summary>The generated sprites the gallery's UI is drawn with, made once per gallery.</summary>
internal sealed class GallerySprites
{
    public Sprite Rounded { get; } = Textures.RoundedRect(32);

    public Sprite Shadow { get; } = Textures.SoftShadow(32, 14);

    public Sprite Disc { get; } = Textures.Disc(96);

    public Sprite Ring { get; } = Textures.Ring(192, 22f);

    public Sprite Pill { get; } = Textures.Pill(480, 40);
}
