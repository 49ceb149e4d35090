using System.Collections;

namespace LacePress.Social.Feed;

/// <summary>
/// The feed grid's items, made on demand: the photos first (day i + 1 at index i), then placeholders up to
/// <see cref="Count"/>. Only the photo paths are held, so a feed of many days costs only what the grid shows.
/// </summary>
public sealed class FeedItems : IReadOnlyList<ItemData>
{
    private readonly IReadOnlyList<string> _photoPaths;
    private readonly int _fakeDay;

    /// <param name="photoPaths">The stored previews, in day order.</param>
    /// <param name="count">Photos and placeholders together; never fewer than the photos.</param>
    /// <param name="fakeDay">The day whose photo card is still to land (0: none).</param>
    public FeedItems(IReadOnlyList<string> photoPaths, int count, int fakeDay)
    {
        ArgumentNullException.ThrowIfNull(photoPaths);
        _photoPaths = photoPaths;
        Count = Math.Max(count, photoPaths.Count);
        _fakeDay = fakeDay;
    }

    public int Count { get; }

    public ItemData this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            var day = index + 1;
            return index < _photoPaths.Count
                ? new ItemData(day, _photoPaths[index], Fake: day == _fakeDay, CurrentDay: false)
                : new ItemData(day, string.Empty, Fake: false, CurrentDay: index == _photoPaths.Count);
        }
    }

    /// <summary>True when <paramref name="day"/> has an item (a photo or a placeholder).</summary>
    public bool HasDay(int day) => day >= 1 && day <= Count;

    public IEnumerator<ItemData> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
