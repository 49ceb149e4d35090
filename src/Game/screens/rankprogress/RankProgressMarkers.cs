namespace LacePress.Screens.RankProgress;

/// <summary>
/// A bar cut into segments by girl markers. Each marker covers a stretch of the bar (its start to its end); the
/// saved level is mapped onto the segment it falls in, and the bar moves on from where it was last shown,
/// starting again from empty when it would go back (after a new rank).
/// </summary>
public abstract class RankProgressMarkers : RankProgress
{
    /// <summary>The stretch of the bar each marker covers, in bar order.</summary>
    public abstract IReadOnlyList<(float Start, float End)> Markers { get; }

    public override void PlayAnimation()
    {
        var level = Level;
        var (current, next) = GetProgressRankLevels();
        var markers = Math.Min(Markers.Count, Collection.Count);
        var k = 0;
        while (k < markers && level > Collection[k].RequirementDay)
        {
            k++;
        }

        float from = k == 0 ? current : Collection[k - 1].RequirementDay;
        float to = k < markers ? Collection[k].RequirementDay : next;
        var barFrom = k == 0 ? 0f : Markers[k - 1].End;
        var barTo = k < markers ? Markers[k].Start : 1f;
        var value = GetClampedValue(from, to, barFrom, barTo);
        if (value < SavedValue)
        {
            SavedValue = 0f;
        }

        SetSliderValue(SavedValue, value);
        SavedValue = value;
        ShowProgressText(next);
    }
}
