/*
 * Tints the material lists in place, so a colour change needs no new copies. The chosen palette is
 * remembered, and Reapply runs it again whenever a bra, part or material is replaced. Each run
 * ends with a signal from which the girl's lower clothes rebuild their own material.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Content.Catalogues;

namespace LacePress.Characters;

/// <summary>Colouring: the palette in force on every part's copies, and the girls told of the bra's new colours.</summary>
public sealed partial class BrassierePersonalization
{
    /// <summary>Colours every part with <paramref name="palette"/> and makes it the palette in force.</summary>
    public void ChangerColor(ItemType type, ColorsInfo palette)
    {
        _activeColorsInfo = palette;
        SetMaterialColor(_matBrassiere, palette);
        SetMaterialColor(_matCorset, palette);
        SetMaterialColor(_matHarness, palette);
        SetMaterialColor(_matAccessories, palette);
        // Raised after tinting because CharacterInfo copies this material, colours included; it
        // ignores null.
        _signals.RaiseChangeMainColors(_matBrassiere.Count > 0 ? _matBrassiere[0] : null);
    }

    private static void SetMaterialColor(List<Material?> materials, Color main, Color shadow)
    {
        foreach (var material in materials)
        {
            Tint(material, main, shadow);
        }
    }

    private static void SetMaterialColor(List<Material?> materials, ColorsInfo palette)
    {
        if (materials.Count == 0)
        {
            return;
        }

        Tint(materials[0], palette.MainColor, palette.ShadowColor);
        // Slot k takes second colour k - 1. With three materials and one second colour, slot 1
        // gets it and slot 2 keeps its colour; surplus colours are skipped.
        for (var k = 1; k - 1 < palette.SecondColors.Count; k++)
        {
            if (k < materials.Count)
            {
                Tint(materials[k], palette.SecondColors[k - 1].mainColor, palette.SecondColors[k - 1].shadowColor);
            }
        }
    }

    private static void Tint(Material? material, Color main, Color shadow)
    {
        if (material.IsAlive())
        {
            material.SetColor(Material.ColorProperty, main);
            material.SetColor(Material.ShadowColorProperty, shadow);
        }
    }

    private void Reapply()
    {
        if (_activeColorsInfo is { } palette)
        {
            ChangerColor(ItemType.Color, palette);
        }
    }
}
