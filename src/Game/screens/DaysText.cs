using Engine.Core;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Persistence;
using LacePress.UiFramework;

namespace LacePress.Screens;

/// <summary>The day label ("Day {0}") with the rank badge.</summary>
public sealed class DaysText : Behaviour
{
    public UiBaseAnimUtil? _animator;
    public Label? _dayText;
    public bool _autoInit = true;
    public RanksConfig? _ranksConfig;
    public Image? _rankImage;

    public void Init()
    {
        var level = SaveData.Of(World)?.Level ?? 1;
        if (_dayText.IsAlive())
        {
            _dayText.Text = MenuTexts.Day(level);
        }

        if (_ranksConfig is not null && _rankImage.IsAlive())
        {
            // A badge whose picture cannot be loaded keeps the one it has.
            _rankImage.Sprite = (_ranksConfig.GetRank(level) is { } rank ? rank.MiniRankSprite : _ranksConfig.DefaultIcon) ?? _rankImage.Sprite;
        }

        if (GetComponent<RectTransform>() is { } rect)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
    }

    public void Show() => _animator?.PlayByType(AnimType.Show);

    public void Hide() => _animator?.PlayByType(AnimType.Hide);

    protected override void Start()
    {
        if (_autoInit)
        {
            Init();
        }
    }
}
