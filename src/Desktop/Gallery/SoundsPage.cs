/*
 * Lays out the game's sounds as a contact sheet of tiles, pink for music and cream for the rest.
 * Build places a label pair and a button on each tile and gives the button a closure over its
 * recipe. A later click runs Audition, which asks the shared GameSound what is playing, so no
 * playback state is kept here.
 */
using System.Globalization;
using Engine.UI;
using LacePress.Art;
using LacePress.Content.Sound;
using LacePress.Sound;

namespace LacePress.Desktop.Gallery;

/// <summary>Every sound of the game as a button with its name and length: a click plays it (the music starts and stops).</summary>
internal static class SoundsPage
{
    public static readonly SheetGrid Grid = new(4, 10, CaptionHeight: 0f);

    public static void Build(GalleryArt art, GameSound sound)
    {
        ArgumentNullException.ThrowIfNull(art);
        var sheet = GallerySheet.Create(art.World, "Sounds", $"The {SoundSet.All.Count} sounds of the game: click one to hear it");
        var rounded = Textures.RoundedRect(32);
        // The smaller count bounds the loop, so a sound beyond the last grid cell gets no tile.
        for (var i = 0; i < Math.Min(SoundSet.All.Count, Grid.Count); i++)
        {
            // Declared inside the loop, so each click handler captures its own recipe.
            var recipe = SoundSet.All[i];
            var area = sheet.Area(recipe.Name, Grid.Picture(i));
            var image = sheet.Kit.Image(area, rounded, recipe.IsMusic ? ArtPalette.Pink : ArtPalette.Cream);
            var name = sheet.Kit.Fill("Name", area.Transform);
            // The name takes the tile from 40% of its height upwards and the length the part below
            // 45%.
            name.AnchorMin = new System.Numerics.Vector2(0f, 0.4f);
            sheet.Kit.Label(name, recipe.Name, 27, ArtPalette.PlumShadow, TextAnchor.MiddleCenter, bold: true);
            var length = sheet.Kit.Fill("Length", area.Transform);
            length.AnchorMax = new System.Numerics.Vector2(1f, 0.45f);
            sheet.Kit.Label(length, string.Create(CultureInfo.InvariantCulture, $"{recipe.Seconds:0.00} s"), 24, ArtPalette.Plum, TextAnchor.MiddleCenter);
            var button = area.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            button.OnClick.AddListener(() => Audition(sound, recipe));
        }
    }

    private static void Audition(GameSound sound, SoundRecipe recipe)
    {
        if (!recipe.IsMusic)
        {
            sound.Play(recipe.Name);
        }
        else if (sound.IsMusicPlaying)
        {
            sound.StopMusic();
        }
        else
        {
            sound.StartMusic();
        }
    }
}
