using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>The corset and the harness: one model each on the bra, dressed in white copies of the bra's materials.</summary>
public sealed partial class BrassierePersonalization
{
    /// <summary>Puts the default corset <paramref name="template"/> on the bra and returns it.</summary>
    public GameObject SetDefaultCorset(GameObject template) => _objCorset = SetDefaultPart(template, RemoveCorset, _matCorset);

    /// <summary>Puts the default harness <paramref name="template"/> on the bra and returns it.</summary>
    public GameObject SetDefaultHarness(GameObject template) => _objHarness = SetDefaultPart(template, RemoveHarness, _matHarness);

    /// <summary>A corset or harness entry: its model replaces the current one, in white copies of the bra's materials.</summary>
    private GameObject? PickPart(IReadOnlyList<object?> assets, Action remove, List<Material?> copies)
    {
        if (CurrentBrassiere is not { } bra || assets.Count == 0 || assets[0] is not GameObject template)
        {
            return null;
        }

        var part = Instantiate(template);
        remove();
        part.Transform.SetParent(bra.Transform, true);
        part.Transform.LocalPosition = Vector3.Zero;
        part.Transform.LocalRotation = Quaternion.Identity;
        DressPart(part, copies);
        return part;
    }

    private GameObject SetDefaultPart(GameObject template, Action remove, List<Material?> copies)
    {
        ArgumentNullException.ThrowIfNull(template);
        var bra = CurrentBrassiere ?? throw new InvalidOperationException("No bra to put the part on.");

        // A part already on the bra would be left behind with its copies; it is taken off first.
        remove();
        var part = Instantiate(template, bra.Transform);
        part.Transform.LocalPosition = Vector3.Zero;
        part.Transform.LocalRotation = Quaternion.Identity;
        DressPart(part, copies);
        return part;
    }

    private void DressPart(GameObject part, List<Material?> copies)
    {
        Release(copies);
        copies.AddRange(WhiteCopies(_matBrassiere));
        Assign(part, copies, skinned: true);
        Reapply();
    }

    private void RemoveCorset() => RemovePart(ref _objCorset, _matCorset);

    private void RemoveHarness() => RemovePart(ref _objHarness, _matHarness);

    private void RemovePart(ref GameObject? part, List<Material?> copies)
    {
        if (part.IsAlive())
        {
            if (FirstSkin(part) is { } skin)
            {
                foreach (var material in skin.SharedMaterials)
                {
                    FreeIfOwn(material);
                }
            }

            Destroy(part);
        }

        Release(copies);
        part = null;
    }
}
