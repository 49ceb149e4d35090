/*
 * Gives the bra, corset and harness separate copies, so tinting or freeing one leaves the others
 * and the source assets alone. Copy enters each new material in _ownCopies, Assign puts the lists
 * on the renderers, and Free takes a material out of the set as it destroys it. Membership in that
 * set is what decides whether a material may be destroyed.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>The material copies: private copies of the picked materials put slot by slot on the models, freed when replaced.</summary>
public sealed partial class BrassierePersonalization
{
    private const string CopyPrefix = "Material ";

    private static SkinnedMeshRenderer? FirstSkin(GameObject model) => model.GetComponentInChildren<SkinnedMeshRenderer>(true);

    private static Renderer? FirstRenderer(GameObject model, bool skinned) =>
        skinned ? FirstSkin(model) : model.GetComponentInChildren<MeshRenderer>(true);

    private void PickMaterials(IReadOnlyList<object?> assets)
    {
        // An asset that is not a material becomes null instead of being dropped, so later entries
        // keep their slot numbers.
        var picked = assets.Select(a => a as Material).ToList();
        Release(_matBrassiere);
        _matBrassiere.AddRange(Copies(picked));
        Assign(CurrentBrassiere, _matBrassiere, skinned: true);
        Release(_matCorset);
        _matCorset.AddRange(Copies(picked));
        Assign(Corset, _matCorset, skinned: true);
        Release(_matHarness);
        _matHarness.AddRange(Copies(picked));
        Assign(Harness, _matHarness, skinned: true);
        // New copies carry their source's colours until the palette in force is put on them.
        Reapply();
    }

    /// <summary>Puts the list on the model's renderer slot by slot; a slot without an entry keeps its material.</summary>
    private void Assign(GameObject? model, List<Material?> materials, bool skinned)
    {
        if (!model.IsAlive() || FirstRenderer(model, skinned) is not { } renderer)
        {
            return;
        }

        var slots = renderer.SharedMaterials;
        // The shorter side sets the limit: with three slots and two materials, slot 2 is left as
        // it is.
        for (var i = 0; i < slots.Length && i < materials.Count; i++)
        {
            if (materials[i] is { } material && material != slots[i])
            {
                // The replaced material may be a shared asset, which this leaves alone, or a copy
                // already released, which is no longer in the set.
                FreeIfOwn(slots[i]);
                slots[i] = material;
            }
        }

        renderer.SharedMaterials = slots;
    }

    /// <summary>
    /// ToList makes the copies once, here; a lazy sequence would create and register new ones on
    /// each enumeration.
    /// </summary>
    private List<Material?> Copies(IEnumerable<Material?> sources) => sources.Select(source => Copy(source, null)).ToList();

    private List<Material?> WhiteCopies(IEnumerable<Material?> sources) => sources.Select(source => Copy(source, Color.White)).ToList();

    private Material? Copy(Material? source, Color? color)
    {
        if (!source.IsAlive())
        {
            return null;
        }

        var copy = new Material(source) { Name = CopyPrefix + source.Name };
        if (color is { } main)
        {
            copy.Color = main;
        }

        _ownCopies.Add(copy);
        return copy;
    }

    private void Release(List<Material?> copies)
    {
        foreach (var copy in copies)
        {
            FreeIfOwn(copy);
        }

        copies.Clear();
    }

    private void FreeIfOwn(Material? material)
    {
        if (material is not null && _ownCopies.Contains(material))
        {
            Free(material);
        }
    }

    private void Free(Material material)
    {
        // Once out of the set, a copy that is still listed or sits in a slot is not freed a second
        // time by FreeIfOwn.
        _ownCopies.Remove(material);
        OwnedResources.Free(World, material);
    }
}
