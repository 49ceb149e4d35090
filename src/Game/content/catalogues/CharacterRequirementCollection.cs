using Engine.UI;

namespace LacePress.Content.Catalogues;

/// <summary>One entry of the day roster: a girl, the first level (day) at which she is available, and her icons.</summary>
public sealed class CharacterRequirementCollection(
    CharacterConfig characterConfigCollection,
    int requirementDay,
    ItemResources iconCollection,
    ItemResources iconProgress,
    ContentContext context)
{
    public CharacterConfig CharacterConfigCollection { get; } = characterConfigCollection ?? throw new ArgumentNullException(nameof(characterConfigCollection));

    public int RequirementDay { get; } = requirementDay;

    public ItemResources iconCollection { get; } = iconCollection ?? throw new ArgumentNullException(nameof(iconCollection));

    public ItemResources iconProgress { get; } = iconProgress ?? throw new ArgumentNullException(nameof(iconProgress));

    /// <summary>Her icon in the collection screen.</summary>
    public Sprite? Icon => iconCollection.GetItem<Sprite>();

    /// <summary>Her icon in progress bars and the photo feed.</summary>
    public Sprite? IconProgress => iconProgress.GetItem<Sprite>();

    /// <summary>She can be unlocked by a rewarded advert: rewarded unlocking is on, her day has come and she is locked.</summary>
    public bool IsAds
    {
        get
        {
            var roster = context.Roster;
            return roster.IsEnableRVGirlCollection && roster.Level >= RequirementDay && !CharacterConfigCollection.IsOpen;
        }
    }
}
