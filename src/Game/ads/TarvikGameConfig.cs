namespace LacePress.Ads;

/// <summary>
/// The remote configuration record: integer switches that turn game features on when non-zero. Read it from the
/// SDK (<see cref="Platform.TarvikSdk.GetGameConfig"/> of its world) at every point of use; it is never cached by the game.
/// </summary>
public sealed class TarvikGameConfig
{
    public int some_param;
    public float other_param = 2.0f;
    public string string_param = "";
    public int EnableGirlCollection;
    public int EnableRVElementsCustom;
    public int EnableRVGirlCollection;
    public int EnableEasyComboMaterials;
    public int EnableLevelVariants;
    public int EnableDynamicClickPress;
    public int EnableRVBraSelection;
    public int EnableRVElementsPoses;

    public bool IsEnableGirlCollection => EnableGirlCollection != 0;

    public bool IsEnableRVElementsCustom => EnableRVElementsCustom != 0;

    public bool IsEnableRVGirlCollection => EnableRVGirlCollection != 0;

    public bool IsEnableEasyComboMaterials => EnableEasyComboMaterials != 0;

    public bool IsEnableLevelVariants => EnableLevelVariants != 0;

    public bool IsEnablePressDynamicClick => EnableDynamicClickPress != 0;

    public bool IsEnableRVBraSelection => EnableRVBraSelection != 0;

    public bool IsEnableRVElementsPoses => EnableRVElementsPoses != 0;

    /// <summary>An independent copy, so a reader can never change the SDK's record.</summary>
    public TarvikGameConfig Clone() => (TarvikGameConfig)MemberwiseClone();
}
