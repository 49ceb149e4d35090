using Engine.Mathematics;
using Engine.UI;

namespace LacePress.Content.Catalogues;

/// <summary>One rank, reached by days played. Two ranks are equal when all fields are equal.</summary>
public sealed record Rank(
    string name,
    ItemResources resourceSprite,
    ItemResources resourceTrophy,
    ItemResources resourceMiniRankSprite,
    int levelRequired,
    Color backgroundButtonColor,
    Color newTextUnderlayColor,
    long requiredSubs)
{
    public Sprite? RankSprite => resourceSprite.GetItem<Sprite>();

    public Sprite? RankTrophy => resourceTrophy.GetItem<Sprite>();

    public Sprite? MiniRankSprite => resourceMiniRankSprite.GetItem<Sprite>();
}
