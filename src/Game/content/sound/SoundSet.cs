namespace LacePress.Content.Sound;

/// <summary>Every sound of the game: the effects and the music loop.</summary>
public static class SoundSet
{
    /// <summary>The base seed the game's sounds are made from.</summary>
    public const int DefaultSeed = Art.ArtSeed.Default;

    public static IReadOnlyList<SoundRecipe> All { get; } = [.. SoundEffects.All, MusicLoop.Recipe];

    public static SoundRecipe? Find(string name) => All.FirstOrDefault(r => r.Name == name);
}
