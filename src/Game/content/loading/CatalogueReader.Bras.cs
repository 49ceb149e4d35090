/*
 * Reads accessory points, decorations, bras, category tabs and walls from their document roots
 * into typed records. A bra is read top down: ReadBra goes through its categories, ReadCategory
 * through its entries, and ReadEntry resolves their paths. Decorations must be read before bras,
 * because accessory entries are looked up in _accessories. Duplicate types and icons are caught
 * with sets that live only as long as the scope they must be unique in.
 */
using LacePress.Content.Catalogues;

namespace LacePress.Content.Loading;

internal sealed partial class CatalogueReader
{
    private Dictionary<string, AccessoryPointConfig> ReadAccessoryPoints(ContentNode root)
    {
        // Each record stays paired with its source node, so Index receives the node along with the
        // key's property name.
        var entries = root.Items("accessoryPoints", node => (node, new AccessoryPointConfig(node.String("id"), node.Items("placementBones", ReadPlacementBones))), minCount: 1);
        return Index(entries, "id", config => config.Id, "an accessory point layout id");
    }

    private static PlacementAccessoryBone ReadPlacementBones(ContentNode node) =>
        new(node.Get("placement").AsEnum<Placement>(), node.Items("infoAccessoryBones", ReadAccessoryBone, minCount: 1));

    private static InfoAccessoryBone ReadAccessoryBone(ContentNode node) =>
        new(node.String("nameBone"), node.Get("offsetBone").AsVector3(), node.Get("rotateBone").AsVector3());

    private Dictionary<string, AccessoryItem> ReadAccessories(ContentNode root)
    {
        var entries = root.Items(
            "accessories",
            node => (node, new AccessoryItem(
                node.String("path"),
                Path(node, "template"),
                node.Get("accessoryType").AsEnum<AccessoryType>(),
                node.Get("placement").AsEnum<Placement>(),
                node.Bool("isPaint", whenMissing: false))),
            minCount: 1);
        return Index(entries, "path", accessory => accessory.Path, "an accessory path");
    }

    private Dictionary<string, BraConfig> ReadBras(ContentNode root)
    {
        var entries = root.Items("bras", node => (node, ReadBra(node)), minCount: 1);
        return Index(entries, "id", bra => bra.Id, "a bra id");
    }

    private BraConfig ReadBra(ContentNode node)
    {
        // A new set for each bra: two bras may both have a Corset category, but a second Corset
        // within one bra fails at its itemType node.
        var usedTypes = new HashSet<ItemType>();
        var categories = node.Items("braCollections", category => ReadCategory(category, usedTypes), minCount: 1);
        return new BraConfig(node.String("id"), node.String("braName"), node.String("braPath"), categories, Path(node, "iconVariantLevel"), context);
    }

    private BraItem ReadCategory(ContentNode node, HashSet<ItemType> usedTypes)
    {
        var typeNode = node.Get("itemType");
        var itemType = typeNode.AsEnum<ItemType>();
        if (!usedTypes.Add(itemType))
        {
            throw typeNode.Fail("an item type not already used by another category of this bra");
        }

        // Without a defaultItem the category still gets a default entry, one with no paths and no
        // icon, so BraItem is never handed null here.
        var defaultItem = node.TryGet("defaultItem", out var defaultNode)
            ? ReadEntry(defaultNode, itemType, iconRequired: false)
            : new BraItemDataResources([], string.Empty, isReward: false, isHideClothesDown: false, context);
        // Icon paths must be unique within this category only, and case counts: "a" and "A" are
        // different. The default entry's icon is not added, so an item may reuse it.
        var icons = new HashSet<string>(StringComparer.Ordinal);
        var entries = node.Items("items", entry =>
        {
            var item = ReadEntry(entry, itemType, iconRequired: true);
            return icons.Add(item.iconPath) ? item : throw entry.Get("iconPath").Fail("an icon path not used by another entry of this category");
        });
        return new BraItem(itemType, defaultItem, entries, context);
    }

    /// <summary>
    /// The category's type decides how paths are read, for default and listed entries alike: under
    /// Accessories each must match a key of _accessories, while under other types the string is
    /// taken without a lookup.
    /// </summary>
    private BraItemDataResources ReadEntry(ContentNode node, ItemType itemType, bool iconRequired)
    {
        // Accessories entries point at decoration records, so their paths must name one.
        var paths = node.Items("itemsPath", path => itemType == ItemType.Accessories
            ? path.AsReference(_accessories, "the path of an accessory in " + CatalogueFiles.Accessories).Path
            : path.AsString());
        // Listed entries must name an icon; a default entry may omit it and then gets an empty
        // path.
        var icon = iconRequired ? node.String("iconPath") : node.String("iconPath", string.Empty);
        return new BraItemDataResources(paths, icon, node.Bool("isReward", whenMissing: false), node.Bool("isHideClothesDown", whenMissing: false), context);
    }

    private ItemTypeUIConfig ReadItemTypes(ContentNode root)
    {
        // One set covers the whole list, because ItemTypeUIConfig returns the first entry of a
        // type and a repeated one would never be found.
        var used = new HashSet<ItemType>();
        return new ItemTypeUIConfig(root.Items("itemTypes", node =>
        {
            var typeNode = node.Get("itemType");
            var itemType = typeNode.AsEnum<ItemType>();
            return used.Add(itemType)
                ? new ItemTypeIconsConfig(node.String("name"), itemType, Path(node, "sprite"))
                : throw typeNode.Fail("an item type not listed before");
        }));
    }

    private BackgroundWallCollection ReadWalls(ContentNode root) =>
        new(root.Items("walls", node => new ItemResources(node.AsString(), context), minCount: 1), context);
}
