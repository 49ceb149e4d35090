namespace LacePress.Social.Girls;

/// <summary>The look of the girl of the current level.</summary>
public sealed class SelectedCollectionItem : CollectionItem
{
}

/// <summary>The look of an open girl.</summary>
public sealed class OpenedCollectionItem : CollectionItem
{
}

/// <summary>The look of a girl who can be unlocked now by a rewarded advert.</summary>
public sealed class RewardCollectionItem : CollectionItem
{
}
