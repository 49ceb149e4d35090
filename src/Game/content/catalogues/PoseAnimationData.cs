namespace LacePress.Content.Catalogues;

/// <summary>An ordered set of poses.</summary>
public sealed class PoseAnimationData
{
    private readonly ContentContext _context;
    private List<PoseData> _poseData;

    public PoseAnimationData(IEnumerable<PoseData> poseData, ContentContext context)
    {
        ArgumentNullException.ThrowIfNull(poseData);
        ArgumentNullException.ThrowIfNull(context);
        _poseData = [.. poseData];
        _context = context;
    }

    /// <summary>Replaces the pose list.</summary>
    public void Init(List<PoseData> poseData)
    {
        ArgumentNullException.ThrowIfNull(poseData);
        _poseData = poseData;
    }

    /// <summary>The animation key of the first pose with that id, or null.</summary>
    public string? GetAnimationKey(string id) => _poseData.Find(pose => pose.id == id)?.animationKey;

    /// <summary>A new list of the first <paramref name="count"/> poses (all of them when there are fewer).</summary>
    public List<PoseData> GetPoses(int count) => _poseData.Take(Math.Max(0, count)).ToList();

    /// <summary>A uniformly random pose, or null when the set is empty.</summary>
    public PoseData? GetRandomPose() => _poseData.Count == 0 ? null : _context.PickRandom(_poseData);

    /// <summary>The list itself.</summary>
    public List<PoseData> GetAllPoses() => _poseData;
}
