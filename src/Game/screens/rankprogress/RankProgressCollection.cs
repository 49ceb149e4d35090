using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Platform;

namespace LacePress.Screens.RankProgress;

/// <summary>The menu's rank progress widgets; <see cref="Init"/> picks the one that fits the player's position.</summary>
public sealed class RankProgressCollection : Behaviour, IRankProgressCollection
{
    /// <summary>The most girls a widget can show between two ranks.</summary>
    public const int MaxGirls = 3;

    public List<RankProgress> RankProgresses = [];
    public RanksConfig? RanksConfig;

    /// <summary>The day roster that gives the girls between the current and the next rank.</summary>
    public CharacterCollection? GirlRoster;

    /// <summary>The widget chosen by the last <see cref="Init"/>, or none.</summary>
    public RankProgress? ActiveRankProgress { get; private set; }

    IRankProgressView? IRankProgressCollection.ActiveRankProgress => ActiveRankProgress;

    public void Init()
    {
        var current = RanksConfig?.GetCurrentRank();
        var next = RanksConfig?.GetNextRank(current);
        var girls = GirlRoster?.GetCharacterCollectionRequirementDayToRank() ?? [];
        if (Choose(World, current is not null, next is not null, girls.Count) is { } type)
        {
            InitRankProgress(type, girls);
        }
    }

    /// <summary>
    /// The variant for the player's position: with the girl collection off a Main variant; with it on End after the
    /// last rank, Start before the first, otherwise the one with a marker per girl — none for more than three. The flag
    /// is the remote one of <paramref name="world"/>.
    /// </summary>
    public static RankProgressTypeEnum? Choose(World world, bool hasCurrent, bool hasNext, int girls)
    {
        if (!TarvikSdk.Of(world).GetGameConfig().IsEnableGirlCollection)
        {
            return !hasCurrent ? RankProgressTypeEnum.StartMain : hasNext ? RankProgressTypeEnum.Main : RankProgressTypeEnum.EndMain;
        }

        if (!hasNext)
        {
            return RankProgressTypeEnum.End;
        }

        if (!hasCurrent)
        {
            return RankProgressTypeEnum.Start;
        }

        return girls <= MaxGirls ? (RankProgressTypeEnum)(girls + (int)RankProgressTypeEnum.Clear) : null;
    }

    public void InitRankProgress(RankProgressTypeEnum progressType, List<CharacterRequirementCollection> collection)
    {
        var progress = RankProgresses.Find(p => p.IsAlive() && p.RankProgressType == progressType);
        if (progress is null)
        {
            return;
        }

        // A widget chosen earlier makes way, so the menu never shows two bars.
        if (ActiveRankProgress.IsAlive() && ActiveRankProgress != progress)
        {
            ActiveRankProgress.GameObject.SetActive(false);
        }

        ActiveRankProgress = progress;
        progress.Init();
        progress.InitGirls(collection);
        progress.PlayAnimation();
        progress.GameObject.SetActive(true);
    }
}
