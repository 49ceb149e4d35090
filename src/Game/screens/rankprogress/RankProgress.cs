using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.UiFramework;

namespace LacePress.Screens.RankProgress;

/// <summary>
/// A rank progress widget of the menu: a bar from the current rank's badge to the next rank's, with the collection
/// girls who become available on the way as markers along it. The variants decide what the bar maps.
/// </summary>
public abstract class RankProgress : Behaviour, IRankProgressView
{
    public const string SavedValueFormat = "SavedValue_{0}";
    public const string EndGameLevelKey = "EndGameLevel";

    /// <summary>The bar waits this long, then moves for <see cref="SliderTime"/>.</summary>
    public const float SliderDelay = 0.5f;
    public const float SliderTime = 0.5f;

    public RankProgressTypeEnum RankProgressTypeEnum;
    public Image? RankIcon;
    public Image? NextRankIcon;
    public Slider? Slider;
    public RanksConfig? RanksConfig;
    public UiBaseAnimUtil? Animation;
    public Label? NewText;

    /// <summary>The label on the bar: the saved level over the level the bar runs to.</summary>
    public Label? ProgressText;
    public List<GirlPart> GirlParts = [];

    /// <summary>The girls on the bar, as given to <see cref="InitGirls"/>.</summary>
    public List<CharacterRequirementCollection> Collection = [];

    public RankProgressTypeEnum RankProgressType => RankProgressTypeEnum;

    /// <summary>The settings key of the bar position this variant showed last.</summary>
    public string SavedValueKey => string.Format(CultureInfo.InvariantCulture, SavedValueFormat, SavedValueName);

    /// <summary>The variant's part of <see cref="SavedValueKey"/>, fixed in saved progress whatever the type is called.</summary>
    protected abstract string SavedValueName { get; }

    /// <summary>The bar position this variant showed last; 0 when never saved.</summary>
    public float SavedValue
    {
        get
        {
            Saves.TryGetSavedFloatValue(SavedValueKey, out var value);
            return value;
        }

        set => Saves.SaveFloatValue(SavedValueKey, value);
    }

    public string EndGameKey => EndGameLevelKey;

    /// <summary>The saved level at which the current end-game window started; 0 when never set.</summary>
    public int EndGameLevel
    {
        get
        {
            Saves.TryGetSavedIntValue(EndGameKey, out var value);
            return value;
        }

        set => Saves.SaveIntValue(EndGameKey, value);
    }

    /// <summary>The saved level (the next level to play).</summary>
    protected int Level => SaveData.Of(World)?.Level ?? 1;

    private SaveService Saves => World.Container.Resolve<SaveService>();

    protected Rank? CurrentRank => RanksConfig?.GetRank(Level);

    protected Rank? NextRank => RanksConfig?.GetNextRank(CurrentRank);

    /// <summary>Starts the bar's movement for the saved level.</summary>
    public abstract void PlayAnimation();

    /// <summary>The current rank's level requirement (1 without one) and the next rank's (0 without one).</summary>
    public virtual (int Current, int Next) GetProgressRankLevels() => (CurrentRank?.levelRequired ?? 1, NextRank?.levelRequired ?? 0);

    public virtual void Init()
    {
        InitCurrentRank();
        InitNextRank();
    }

    /// <summary>Puts the girls' progress icons on the markers and ticks those already reached.</summary>
    public void InitGirls(List<CharacterRequirementCollection> collection)
    {
        this.Collection = collection ?? [];
        var level = Level;
        for (var i = 0; i < this.Collection.Count && i < GirlParts.Count; i++)
        {
            var entry = this.Collection[i];
            var part = GirlParts[i];
            if (part.Icon.IsAlive())
            {
                part.Icon.Sprite = entry.IconProgress ?? part.Icon.Sprite;
            }

            part.Checkmark?.SetActive(level >= entry.RequirementDay);
        }
    }

    public void Show() => Animation?.PlayByType(AnimType.Show);

    public void Hide() => Animation?.PlayByType(AnimType.Hide);

    public void InitCurrentRank()
    {
        if (CurrentRank is { } rank && RankIcon.IsAlive())
        {
            RankIcon.Sprite = rank.MiniRankSprite ?? RankIcon.Sprite;
        }
    }

    public void InitNextRank()
    {
        if (NextRank is { } next)
        {
            if (NextRankIcon.IsAlive())
            {
                NextRankIcon.Sprite = next.MiniRankSprite ?? NextRankIcon.Sprite;
                NextRankIcon.GameObject.SetActive(true);
            }

            // The label's font material is shared: every label using it takes the new underlay.
            if (NewText?.FontMaterial is { } material)
            {
                material.UnderlayColor = next.newTextUnderlayColor;
            }

            return;
        }

        if (NextRankIcon.IsAlive())
        {
            NextRankIcon.Sprite = RanksConfig?.DefaultIcon ?? NextRankIcon.Sprite;
            NextRankIcon.GameObject.SetActive(false);
        }

        NewText?.GameObject.SetActive(false);
    }

    /// <summary>With the girl collection off, hides every girl marker.</summary>
    public void DisableGirlIcons()
    {
        if (TarvikSdk.Of(World).GetGameConfig().IsEnableGirlCollection)
        {
            return;
        }

        foreach (var part in GirlParts)
        {
            part.UnderLine?.GameObject.SetActive(false);
            part.Icon?.GameObject.SetActive(false);
            part.Checkmark?.SetActive(false);
        }
    }

    /// <summary>
    /// The saved level mapped linearly from [min0, max0] onto [min1, max1], not clamped. A window without width
    /// (min0 = max0) is full once the level has reached it and empty before.
    /// </summary>
    public float GetClampedValue(float min0, float max0, float min1, float max1)
    {
        if (max0 == min0)
        {
            return Level >= max0 ? max1 : min1;
        }

        return min1 + ((Level - min0) / (max0 - min0) * (max1 - min1));
    }

    /// <summary>
    /// The bar positions before and after the level just finished, measured from day 0 to the day of
    /// <paramref name="nextRank"/>: the bar shows how much of the way there the player has come, so it is never
    /// empty right after a rank. Without a next rank the bar is full.
    /// </summary>
    public (float Start, float End) GetFullValuesFromConfig(Rank? nextRank)
    {
        float to = nextRank?.levelRequired ?? 0;
        if (to <= 0f)
        {
            return (1f, 1f);
        }

        float level = Level;
        return ((level - 1f) / to, level / to);
    }

    /// <summary>Writes "Day {level} / {goal}" on the bar: the saved level and the level the bar runs to.</summary>
    protected void ShowProgressText(int goal)
    {
        if (ProgressText.IsAlive())
        {
            ProgressText.Text = MenuTexts.DayProgress(Level, goal);
            ProgressText.GameObject.SetActive(goal > 0);
        }
    }

    /// <summary>Puts the bar at <paramref name="startValue"/>, then moves it to <paramref name="endValue"/> after a pause.</summary>
    public void SetSliderValue(float startValue, float endValue)
    {
        if (!Slider.IsAlive())
        {
            return;
        }

        var slider = Slider;
        var tweens = World.GetSystem<TweenSystem>();
        tweens.KillTweensOf(slider);
        slider.Value = startValue;
        tweens.To(() => slider.Value, v => slider.Value = v, endValue, SliderTime).SetDelay(SliderDelay).SetTarget(slider);
    }
}
