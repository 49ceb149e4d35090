namespace LacePress.Content.Catalogues;

/// <summary>Every configuration record of the game, loaded and cross-checked by the catalogue loader.</summary>
public sealed class GameCatalogues
{
    public required ContentContext Context { get; init; }

    /// <summary>Material kinds by name.</summary>
    public required IReadOnlyDictionary<string, MaterialInfo> MaterialKinds { get; init; }

    public required ComboMaterialCollection MainComboMaterials { get; init; }

    public required ComboMaterialCollection GirlCollectionComboMaterials { get; init; }

    public required ComboMaterialCollection EasyComboMaterials { get; init; }

    /// <summary>Accessory point layouts by id (the bra's and the girls' own).</summary>
    public required IReadOnlyDictionary<string, AccessoryPointConfig> AccessoryPoints { get; init; }

    /// <summary>Decoration records by asset path (also registered as assets under that path).</summary>
    public required IReadOnlyDictionary<string, AccessoryItem> Accessories { get; init; }

    /// <summary>Bras by id.</summary>
    public required IReadOnlyDictionary<string, BraConfig> Bras { get; init; }

    public required ItemTypeUIConfig ItemTypes { get; init; }

    public required BackgroundWallCollection Walls { get; init; }

    /// <summary>Girls by name.</summary>
    public required IReadOnlyDictionary<string, CharacterConfig> Girls { get; init; }

    public required RanksConfig Ranks { get; init; }

    public required SubsConfig Subs { get; init; }

    /// <summary>The girl rosters: the plain list (girl collection off) and the day roster (girl collection on).</summary>
    public required CharacterCollection Roster { get; init; }

    public required PoseCollection Poses { get; init; }

    /// <summary>UI gradient presets by id.</summary>
    public required IReadOnlyDictionary<string, GradientPreset> Gradients { get; init; }

    /// <summary>The bras of levels when level variants are off.</summary>
    public required BrassiereConfigCollection BrassiereConfigs { get; init; }

    /// <summary>The bra-variant groups of levels when level variants are on.</summary>
    public required LevelVariants LevelVariants { get; init; }

    /// <summary>The accessory points made on the bra's bones.</summary>
    public required AccessoryPointConfig BraAccessoryPoints { get; init; }

    public required IReadOnlyList<BraConfig> CreativeDebugBrassiereConfig { get; init; }

    public required ComboMaterialsInfo CreativeDebugComboMaterialInfo { get; init; }

    /// <summary>The game scene's layout and camera viewpoints.</summary>
    public required StageLayout Stage { get; init; }

    /// <summary>The buttons of the bra selection panel.</summary>
    public required BraSelectionConfig BraSelection { get; init; }

    /// <summary>The fan comments of the photo post.</summary>
    public required FanConfig Fans { get; init; }
}
