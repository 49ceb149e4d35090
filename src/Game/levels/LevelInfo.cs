using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Content.Catalogues;

namespace LacePress.Levels;

/// <summary>The content set of one level: material combination, bra, wall texture and girl.</summary>
public sealed class LevelInfo
{
    public LevelInfo(ComboMaterialsInfo comboMaterialsInfo, BraConfig brassiereConfig, Texture2D? backgroundWall, CharacterConfig characterConfig)
    {
        ArgumentNullException.ThrowIfNull(comboMaterialsInfo);
        ArgumentNullException.ThrowIfNull(brassiereConfig);
        ArgumentNullException.ThrowIfNull(characterConfig);
        this.comboMaterialsInfo = comboMaterialsInfo;
        this.brassiereConfig = brassiereConfig;
        this.backgroundWall = backgroundWall;
        this.characterConfig = characterConfig;
    }

    public ComboMaterialsInfo comboMaterialsInfo { get; }

    public BraConfig brassiereConfig { get; }

    /// <summary>The wall texture; null when its asset is missing (logged by the registry).</summary>
    public Texture2D? backgroundWall { get; }

    public CharacterConfig characterConfig { get; }

    public ComboMaterialsInfo ComboMaterialsInfo => comboMaterialsInfo;

    public Texture2D? BackgroundWall => backgroundWall;

    public CharacterConfig CharacterConfig => characterConfig;

    /// <summary>The bra model template.</summary>
    public GameObject? Brassiere => brassiereConfig.GetBraObject();

    public IReadOnlyList<BraItem> BraItemCollections => brassiereConfig._braCollections;

    /// <summary>The distinct item types of the bra's categories, in first-seen order.</summary>
    public List<ItemType> BraItemTypes => BraItemCollections.Select(item => item.ItemType).Distinct().ToList();

    public List<ColorsInfo> ColorsInfos => comboMaterialsInfo.GetColorsInfo();

    public List<ColorsInfo> AdditionalColorInfos => comboMaterialsInfo.GetAdditionalColors();

    public Color MainColor => GetColorInfoToIndex(0).MainColor;

    public Color ShadowColor => GetColorInfoToIndex(0).ShadowColor;

    public Sprite? LevelIcon => comboMaterialsInfo.LevelIcon;

    /// <summary>The first category of that type, or null.</summary>
    public BraItem? GetBraItem(ItemType itemType)
    {
        foreach (var item in BraItemCollections)
        {
            if (item.ItemType == itemType)
            {
                return item;
            }
        }

        return null;
    }

    public ColorsInfo GetColorInfoToIndex(int index) => comboMaterialsInfo.GetColorsInfo(index);
}
