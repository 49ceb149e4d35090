using Engine.UI;

namespace LacePress.Content.Catalogues;

/// <summary>One level's material combination: the target order of the stack (bottom first, kinds may repeat),
/// the level's icon and optional extra palettes.</summary>
public sealed class ComboMaterialsInfo
{
    private readonly ItemResources _levelIcon;

    public ComboMaterialsInfo(string id, IReadOnlyList<MaterialInfo> materialInfos, ItemResources levelIcon, IReadOnlyList<MaterialInfo>? additionalMaterials)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(materialInfos);
        ArgumentNullException.ThrowIfNull(levelIcon);
        Id = id;
        this.materialInfos = materialInfos;
        _levelIcon = levelIcon;
        this.additionalMaterials = additionalMaterials;
    }

    public string Id { get; }

    public IReadOnlyList<MaterialInfo> materialInfos { get; }

    /// <summary>Extra palettes for the personalization screen; null when unset.</summary>
    public IReadOnlyList<MaterialInfo>? additionalMaterials { get; }

    public int Count => materialInfos.Count;

    public string LevelIconPath => _levelIcon.ItemsPath;

    public Sprite? LevelIcon => _levelIcon.GetItem<Sprite>();

    public MaterialInfo GetComplexMaterialInformationToIndex(int index) => materialInfos[index];

    /// <summary>One palette per distinct kind, from the top of the stack down, each kind at its last occurrence:
    /// A, B, A, C gives C, A, B. Palette 0 is the top piece's.</summary>
    public List<ColorsInfo> GetColorsInfo()
    {
        var result = new List<ColorsInfo>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = materialInfos.Count - 1; i >= 0; i--)
        {
            if (seen.Add(materialInfos[i].Name))
            {
                result.Add(ColorsInfo.Of(materialInfos[i]));
            }
        }

        return result;
    }

    public ColorsInfo GetColorsInfo(int index) => GetColorsInfo()[index];

    /// <summary>One palette per distinct additional kind, in reverse first-seen order; empty when unset.</summary>
    public List<ColorsInfo> GetAdditionalColors()
    {
        var result = new List<ColorsInfo>();
        if (additionalMaterials is null)
        {
            return result;
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var material in additionalMaterials)
        {
            if (seen.Add(material.Name))
            {
                result.Insert(0, ColorsInfo.Of(material));
            }
        }

        return result;
    }

    public override string ToString() => $"ComboMaterialsInfo '{Id}'";
}
