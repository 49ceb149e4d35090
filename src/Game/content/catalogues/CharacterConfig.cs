using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Content.Catalogues;

/// <summary>One girl: her models, skin texture and overlays, tints and own accessories. Her name is her identity
/// in saved progress ("SAVE_" + name holds her unlocked flag).</summary>
public sealed class CharacterConfig : IResourcesLoader
{
    public const string CONST_SAVE_CHARACTER = "SAVE_";

    public required string nameCharacter { get; init; }

    public bool isPaintMannequin { get; init; }

    public required ItemResources bodyResources { get; init; }

    public required ItemResources mainTextureBodyResources { get; init; }

    /// <summary>Skin overlays; null entries are empty slots.</summary>
    public IReadOnlyList<UVTextureConfig?> addTexturesBodyResources { get; init; } = [];

    public Color multiplyMainColorSkin { get; init; } = Color.White;

    public Color multiplyShadowColorSkin { get; init; } = Color.White;

    public required ItemResources hairResources { get; init; }

    public Color mainColorHair { get; init; } = Color.White;

    public Color shadowColorHair { get; init; } = Color.White;

    public Color mainColorBrows { get; init; } = Color.White;

    public Color shadowColorBrows { get; init; } = Color.White;

    /// <summary>Upper clothes model; the path may be empty.</summary>
    public required ItemResources clothesUpResources { get; init; }

    public Color mainColorClothesUp { get; init; } = Color.White;

    public Color shadowColorClothesUp { get; init; } = Color.White;

    /// <summary>Lower clothes model; the path may be empty.</summary>
    public required ItemResources clothesDownResources { get; init; }

    public Color mainColorClothesDown { get; init; } = Color.White;

    public Color shadowColorClothesDown { get; init; } = Color.White;

    public IReadOnlyList<AccessoryInfo> accessoryInfo { get; init; } = [];

    public string NameCharacter => nameCharacter;

    public bool IsPaintMannequin => isPaintMannequin;

    public GameObject? Body => bodyResources.GetObject();

    public GameObject? Hair => hairResources.GetObject();

    public GameObject? ClothesUp => clothesUpResources.GetObject();

    public GameObject? ClothesDown => clothesDownResources.GetObject();

    public Texture2D? MainTexture => mainTextureBodyResources.GetItem<Texture2D>();

    public IReadOnlyList<AccessoryInfo> Accessory => accessoryInfo;

    /// <summary>The girl is unlocked: the saved integer is not 0; missing reads as locked. Writing stores 1 or 0.</summary>
    public bool IsOpen
    {
        get => Saves.TryGetSavedIntValue(CONST_SAVE_CHARACTER + nameCharacter, out var value) && value != 0;
        set => Saves.SaveIntValue(CONST_SAVE_CHARACTER + nameCharacter, value ? 1 : 0);
    }

    // The saved values of the world her catalogue was loaded for.
    private ISavedValues Saves => bodyResources.Context.Saves;

    /// <summary>The overlays that are set, in order (empty slots skipped).</summary>
    public IReadOnlyList<UVTextureConfig> UsedOverlays => addTexturesBodyResources.OfType<UVTextureConfig>().ToList();

    /// <summary>The overlay textures, skipping empty slots, in the order of <see cref="UsedOverlays"/>.</summary>
    public List<Texture2D?> AddTextures() => UsedOverlays.Select(overlay => overlay.Texture).ToList();

    public void Load()
    {
        // A girl needs no preparation: her models and textures load by path when she is built.
    }

    public override string ToString() => $"CharacterConfig '{nameCharacter}'";
}
