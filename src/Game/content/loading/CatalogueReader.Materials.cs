/*
 * Reads the material kinds and the three collections of combinations made from them. ReadMaterials
 * must finish first, because MaterialKind resolves names through _materials. ReadCombinations also
 * leaves an index of every combination it read in _combinationsById, for later lookups by id.
 */
using LacePress.Content.Catalogues;

namespace LacePress.Content.Loading;

internal sealed partial class CatalogueReader
{
    private const string MaterialKindExpected = "the name of a material kind in " + CatalogueFiles.Materials;

    private Dictionary<string, MaterialInfo> ReadMaterials(ContentNode root)
    {
        var entries = root.Items("materials", node => (node, new MaterialInfo(node.String("name"), White(node, "mainColor"), White(node, "shadowColor"))), minCount: 1);
        // The field is set before the second colours are resolved, as MaterialKind searches it. A
        // kind can therefore name one that stands later in the list.
        _materials = Index(entries, "name", kind => kind.Name, "a material name");
        foreach (var (node, kind) in entries)
        {
            kind.SetSecondColors(node.OptionalItems("secondColors", MaterialKind));
        }

        return _materials;
    }

    private MaterialInfo MaterialKind(ContentNode node) => node.AsReference(_materials, MaterialKindExpected);

    private (ComboMaterialCollection Main, ComboMaterialCollection GirlCollection, ComboMaterialCollection Easy) ReadCombinations(ContentNode root)
    {
        // One list gathers the records of all three collections, so an id used in main and again
        // in easy is a duplicate.
        var seen = new List<(ContentNode, ComboMaterialsInfo)>();
        ComboMaterialCollection Collection(string name)
        {
            var combinations = root.Items(name, node => ReadCombination(node, seen), minCount: 1);
            return new ComboMaterialCollection(name, combinations, context);
        }

        var result = (Collection("main"), Collection("girlCollection"), Collection("easy"));
        _combinationsById = Index(seen, "id", combination => combination.Id, "a combination id");
        return result;
    }

    private ComboMaterialsInfo ReadCombination(ContentNode node, List<(ContentNode, ComboMaterialsInfo)> seen)
    {
        // A missing property gives null, not an empty list.
        var additional = node.TryGet("additionalMaterials", out var additionalNode) ? additionalNode.AsList(MaterialKind) : null;
        var combination = new ComboMaterialsInfo(node.String("id"), node.Items("materials", MaterialKind, minCount: 1), Path(node, "levelIcon"), additional);
        seen.Add((node, combination));
        return combination;
    }
}
