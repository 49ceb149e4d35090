/*
 * Kinds of reward; an item that sets no kind has None.
 */
namespace LacePress.Ads;

public enum RewardType
{
    None = 0,
    Soft = 1,
    Hard = 2,
    Special = 3,
}
