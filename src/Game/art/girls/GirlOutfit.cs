using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Content.Catalogues;

namespace LacePress.Art.Girls;

/// <summary>A main and a shadow colour, as the toon materials take them.</summary>
public readonly record struct Tint(Color Main, Color Shadow);

/// <summary>A skin overlay (face, blush) and the pixel rectangle of the skin it is laid on (rows from the bottom).</summary>
public readonly record struct SkinOverlay(Texture2D Texture, Vector2 Min, Vector2 Max);

/// <summary>
/// What a picture of a girl is rendered from: her body template, base skin with its overlays, the hair and clothes
/// templates, and the tints her record gives each of them.
/// </summary>
public sealed record GirlOutfit(GameObject Body, Texture2D? Skin, IReadOnlyList<SkinOverlay> Overlays, Tint SkinTint, Tint BrowsTint)
{
    public GameObject? Hair { get; init; }

    public Tint HairTint { get; init; }

    public GameObject? Top { get; init; }

    public Tint TopTint { get; init; }

    public GameObject? Bottom { get; init; }

    public Tint BottomTint { get; init; }

    /// <summary>The girl of a record, dressed as the game dresses her (without her own accessories); null without a body.</summary>
    public static GirlOutfit? Of(CharacterConfig girl)
    {
        ArgumentNullException.ThrowIfNull(girl);
        if (girl.Body is not { } body)
        {
            return null;
        }

        var overlays = girl.UsedOverlays
            .Select(static o => o.Texture is { } texture ? new SkinOverlay(texture, o.UVMinCoordinate, o.UVMaxCoordinate) : (SkinOverlay?)null)
            .OfType<SkinOverlay>()
            .ToList();
        return new GirlOutfit(body, girl.MainTexture, overlays, new(girl.multiplyMainColorSkin, girl.multiplyShadowColorSkin), new(girl.mainColorBrows, girl.shadowColorBrows))
        {
            Hair = girl.hairResources.ItemsPath.Length > 0 ? girl.Hair : null,
            HairTint = new(girl.mainColorHair, girl.shadowColorHair),
            Top = girl.clothesUpResources.ItemsPath.Length > 0 ? girl.ClothesUp : null,
            TopTint = new(girl.mainColorClothesUp, girl.shadowColorClothesUp),
            Bottom = girl.clothesDownResources.ItemsPath.Length > 0 ? girl.ClothesDown : null,
            BottomTint = new(girl.mainColorClothesDown, girl.shadowColorClothesDown),
        };
    }

    /// <summary>
    /// The girl who models the pose icons: the standard build, long brown hair, a pink tee and a lilac skirt. The girls'
    /// art is registered first in a world that has none yet.
    /// </summary>
    public static GirlOutfit Model(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Assets.Exists(GirlAssets.Body))
        {
            GirlAssets.Register(world);
        }

        T Load<T>(string path)
            where T : class =>
            world.Assets.Load<T>(path) ?? throw new InvalidOperationException($"Girl asset '{path}' did not load as {typeof(T).Name}.");

        var face = SkinUv.FaceRect;
        var brows = ArtPalette.Hex(0x4A2E1A);
        return new GirlOutfit(
            Load<GameObject>(GirlAssets.Body),
            Load<Texture2D>(GirlAssets.Skin + SkinTextures.Tones[0].Name),
            [new SkinOverlay(Load<Texture2D>(GirlAssets.Faces + FaceLook.Cast[0].Name), new Vector2(face.X0, face.Y0), new Vector2(face.X1, face.Y1))],
            new(ArtPalette.Hex(0xFFE3D3), ArtPalette.Hex(0xE8B9A0)),
            new(brows, brows))
        {
            Hair = Load<GameObject>(GirlAssets.Hair + HairStyles.Names[0]),
            HairTint = new(ArtPalette.Hex(0x7A4A2A), ArtPalette.Hex(0x4A2E1A)),
            Top = Load<GameObject>(GirlAssets.ClothesUp + Garments.Tops[0]),
            TopTint = new(ArtPalette.Pink, ArtPalette.PinkShadow),
            Bottom = Load<GameObject>(GirlAssets.ClothesDown + Garments.Bottoms[2]),
            BottomTint = new(ArtPalette.Lilac, ArtPalette.LilacShadow),
        };
    }
}
