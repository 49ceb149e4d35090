/*
 * Writes the saved level into the day label and picks the matching rank picture. Init does this on
 * demand or from Start when AutoInit is set, while Show and Hide only play clips and leave the
 * content alone.
 */
using Engine.Core;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Persistence;
using LacePress.UiFramework;

namespace LacePress.Screens;

/// <summary>The day label ("Day {0}") with the rank badge.</summary>
public sealed class DaysText : Behaviour
{
    public UiBaseAnimUtil? Animator;
    public Label? DayText;
    public bool AutoInit = true;
    public RanksConfig? RanksConfig;
    public Image? RankImage;

    public void Init()
    {
        // Without save data the label and the rank are those of level 1.
        var level = SaveData.Of(World)?.Level ?? 1;
        if (DayText.IsAlive())
        {
            DayText.Text = MenuTexts.Day(level);
        }

        if (RanksConfig is not null && RankImage.IsAlive())
        {
            // A badge whose picture cannot be loaded keeps the one it has.
            RankImage.Sprite = (RanksConfig.GetRank(level) is { } rank ? rank.MiniRankSprite : RanksConfig.DefaultIcon) ?? RankImage.Sprite;
        }

        // The new text can change the size the layout needs, so the layout is rebuilt now instead
        // of showing the old one first.
        if (GetComponent<RectTransform>() is { } rect)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
    }

    public void Show() => Animator?.PlayByType(AnimType.Show);

    public void Hide() => Animator?.PlayByType(AnimType.Hide);

    protected override void Start()
    {
        if (AutoInit)
        {
            Init();
        }
    }
}
