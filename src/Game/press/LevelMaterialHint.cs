/*
 * Chooses the textures of the hint board once, at Start. The main graphic uses only the bottom
 * renderer and hides the top one, while a variant puts its background on the bottom and the chosen
 * icon on the top. SetVariant falls back to the main graphic when it finds no icon.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;

namespace LacePress.Press;

/// <summary>The press zone's hint board: the main graphic, or from level 2 on with level variants the chosen bra's icon.</summary>
public sealed class LevelMaterialHint : Behaviour
{
    public const string NoVariantError = "No exist variant level";

    public Renderer? TopMeshRenderer;
    public Renderer? BottomMeshRenderer;
    public Sprite? MainSprite;
    public Sprite? VariantSprite;

    public void SetMainGraphic()
    {
        if (TopMeshRenderer.IsAlive())
        {
            TopMeshRenderer.GameObject.SetActive(false);
        }

        SetTexture(BottomMeshRenderer, MainSprite);
    }

    public void SetVariant()
    {
        var save = SaveData.Of(World);
        var levels = World.Container.TryResolve<GameManager>(out var game) ? game.LevelManager : null;
        // The save holds the variant index chosen for its current level, and the level manager
        // turns that index into an icon. If either is missing the icon is null and takes the error
        // path below.
        var icon = save is null || levels is null
            ? null
            : levels.CurrentVariantLevel.GetToIndex(save.LoadVariantsLevel(save.Level)).IconVariantLevel;
        if (icon is null)
        {
            World.Log.Error(NoVariantError);
            SetMainGraphic();
            return;
        }

        SetTexture(BottomMeshRenderer, VariantSprite);
        SetTexture(TopMeshRenderer, icon);
    }

    protected override void Start()
    {
        // A world without save data counts as level 1 and so shows the main graphic.
        if (TarvikSdk.Of(World).GetGameConfig().IsEnableLevelVariants && (SaveData.Of(World)?.Level ?? 1) != 1)
        {
            SetVariant();
        }
        else
        {
            SetMainGraphic();
        }
    }

    private static void SetTexture(Renderer? renderer, Sprite? sprite)
    {
        // A missing renderer or material is skipped, but a null sprite still goes through and sets
        // a null texture.
        if (renderer.IsAlive() && renderer.Material is { } material)
        {
            material.SetTexture(Material.MainTextureProperty, sprite?.Texture);
        }
    }
}
