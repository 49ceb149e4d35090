/*
 * Builds the level's content: the piles of pieces and the hidden bra model. GenerateMaterials
 * shuffles the combination's kinds, groups equal ones into piles, and stacks copies of the piece
 * template on the layout that matches the number of piles. Along the way it fills
 * DataMaterialInfo, whose counts the rest of the class adjusts as pieces move in and out of the
 * zone. It also registers the objects the tutorial points at.
 */
using System.Numerics;
using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Persistence;
using LacePress.UiFramework.Panels;

namespace LacePress.Press;

public sealed partial class PressModule
{
    public const string StartTutorialTargetKey = "StartTutorialTarget";
    public const string SecondStartTutorialTargetKey = "SecondStartTutorialTarget";
    public const string EndTutorialTargetKey = "EndTutorialTarget";

    /// <summary>Lays out one pile per material kind, in a random order, on the layout point for that many piles.</summary>
    private void GenerateMaterials()
    {
        if (LevelInfo is not { } level || PrefMaterial is null || ContentMaterial is null)
        {
            return;
        }

        var combo = level.ComboMaterialsInfo;
        // A combination of A, B, A shuffled to B, A, A gives two groups, B with one piece and A
        // with two, in that order from the first pile on.
        var groups = GroupShuffled(Shuffle(combo.materialInfos));
        // Entry n - 1 is the layout for n piles, so two groups use entry 1. More groups than
        // layouts fall back to the last one. The list needs at least one entry, since Math.Clamp
        // throws when its upper bound is below its lower.
        var point = PointsGenerationPoints[Math.Clamp(groups.Count - 1, 0, PointsGenerationPoints.Count - 1)];
        point.GameObject.SetActive(true);
        var anchors = point.GameObject.GetComponentsInChildren<Transform>(true);
        var tutorial = !World.Container.Resolve<SaveStorage>().Store.HasKey(SaveData.TutorialKey);
        var templateScaleY = PrefMaterial.Transform.LocalScale.Y;
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            // The lookup cannot come back empty, because GroupShuffled added an entry for each
            // kind it grouped.
            var data = DataMaterialInfo.Find(d => d.MaterialInfo.Name == group.MaterialInfo.Name)!;
            // Index 0 is skipped as the layout point's own transform, so pile i takes entry i + 1.
            // If there are too few anchors, the surplus piles share the last one.
            var anchor = anchors[Math.Min(i + 1, anchors.Count - 1)];
            MaterialItem? below = null;
            for (var j = 0; j < group.Count; j++)
            {
                var piece = Instantiate(PrefMaterial, ContentMaterial.Transform).GetComponent<MaterialItem>()
                    ?? throw new InvalidOperationException("The piece template has no MaterialItem.");
                ListNotUseMaterialItems.Add(piece);
                ListMaterialItems.Add(piece);
                // Piece j sits j template heights above the anchor and j depth steps along Z, so
                // the bottom piece lies exactly on the anchor.
                piece.Transform.LocalPosition = anchor.LocalPosition + new Vector3(0f, templateScaleY * j, ZPositionOffset * j);
                piece.Init(group.MaterialInfo, below);
                // SetHeight keeps the smallest value it is given, so the pile's MinHeight ends up
                // as the height of its bottom piece.
                data.SetHeight(piece.Transform.LocalPosition.Y);
                data.SetScale(piece.Transform.LocalScale.Y);
                if (tutorial)
                {
                    WriteTutorialTarget(combo, group.MaterialInfo, piece.GameObject);
                }

                below = piece;
            }
        }

        // Counting is finished by now, so the current counts become the defaults that Reset
        // restores after a wrong stack.
        foreach (var data in DataMaterialInfo)
        {
            data.Init();
        }

        World.Container.AddPanelsParams(EndTutorialTargetKey, DecorPressDown);
    }

    /// <summary>Takes uniformly random elements one by one until none is left.</summary>
    private List<MaterialInfo> Shuffle(IReadOnlyList<MaterialInfo> kinds)
    {
        // Works on a copy, because elements are removed while drawing and the level's own list
        // must keep its order, which is the solution.
        var source = kinds.ToList();
        var shuffled = new List<MaterialInfo>(source.Count);
        while (source.Count > 0)
        {
            var index = World.Random.Range(0, source.Count);
            shuffled.Add(source[index]);
            source.RemoveAt(index);
        }

        return shuffled;
    }

    /// <summary>Groups by kind name in first-seen order, counting each kind's pieces as it goes.</summary>
    private List<CellDictionaryMaterialInfo> GroupShuffled(List<MaterialInfo> shuffled)
    {
        var groups = new List<CellDictionaryMaterialInfo>();
        foreach (var kind in shuffled)
        {
            // Kinds are compared by name, so two separate MaterialInfo objects with the same name
            // land in one pile.
            if (groups.Find(g => g.MaterialInfo.Name == kind.Name) is { } group)
            {
                group.AddCount();
            }
            else
            {
                groups.Add(new CellDictionaryMaterialInfo(kind));
            }

            // New entries start at a count of 1, so the first piece creates the entry and later
            // ones add to it: three pieces give 1, 2, 3.
            if (DataMaterialInfo.Find(d => d.MaterialInfo.Name == kind.Name) is { } data)
            {
                data.AddCount();
            }
            else
            {
                DataMaterialInfo.Add(new DataMaterialItem(kind));
            }
        }

        return groups;
    }

    // Each later piece of a pile overwrites the target, so the top piece remains.
    private void WriteTutorialTarget(ComboMaterialsInfo combo, MaterialInfo kind, GameObject piece)
    {
        // Entries 0 and 1 of the combination are the first two pieces the player has to place.
        // When both are the same kind, both keys point at the same piece.
        if (combo.Count > 0 && combo.GetComplexMaterialInformationToIndex(0).Name == kind.Name)
        {
            World.Container.AddPanelsParams(StartTutorialTargetKey, piece);
        }

        if (combo.Count > 1 && combo.GetComplexMaterialInformationToIndex(1).Name == kind.Name)
        {
            World.Container.AddPanelsParams(SecondStartTutorialTargetKey, piece);
        }
    }

    /// <summary>Creates the level's bra model, hidden and shrunk to nothing, and hands it to the bra builder.</summary>
    private void GenerateBrassiere()
    {
        if (LevelInfo?.Brassiere is not { } template)
        {
            return;
        }

        _instBra = Instantiate(template);
        _instBra.SetActive(false);
        // ShowBrassiere later activates the model and passes it to the reveal.
        _instBra.Transform.LocalScale = Vector3.Zero;
        _instBra.Transform.Position = PositionBrassiere;
        _instBra.Transform.Rotation = Engine.Mathematics.Mathf.Euler(new Vector3(0f, 180f, 0f));
        Game?.SetBrassiere(_instBra);
    }
}
