using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art.Textures;
using LacePress.Content.Catalogues;

namespace LacePress.Screens.BraSelection;

/// <summary>The backgrounds of the bra buttons: rounded cards shaded top to bottom in the configured colours, with a soft white rim.</summary>
internal static class BraSelectionSkin
{
    /// <summary>Pixels per reference unit of the painted cards.</summary>
    private const float Resolution = 0.75f;

    private const float Radius = 56f;
    private const float Rim = 5f;

    /// <summary>A card of <paramref name="size"/> reference units in <paramref name="look"/>, shown unsliced.</summary>
    public static Sprite Card(string name, BraButtonLook look, Vector2 size)
    {
        var width = (int)(size.X * Resolution);
        var height = (int)(size.Y * Resolution);
        var canvas = new PixelCanvas(width, height);
        canvas.Fill(Color.Clear);
        var centre = new Vector2(width / 2f, height / 2f);
        var radius = Radius * Resolution;
        var box = Sdf.RoundedBox(centre, centre - new Vector2(1.5f), radius);
        canvas.Draw(box, p => Color.Lerp(look.Top, look.Bottom, p.Y / height), 1.5f);
        var rim = Rim * Resolution;
        canvas.Draw(Sdf.Outline(Sdf.Grow(box, -2f * rim), rim / 2f), new Color(1f, 1f, 1f, 0.85f), 1.5f);
        return new Sprite(canvas.ToTexture("UI/BraSelection/" + name)) { Name = name };
    }
}
