namespace LacePress.Content.Catalogues;

/// <summary>Every pose of the game, one pose set per level in level order, and the reward-preview poses.</summary>
public sealed class PoseCollection : IResourcesLoader
{
    public PoseCollection(IReadOnlyList<PoseAnimationData> poseAnimations, PoseAnimationData rewardAnimations, ContentContext context)
    {
        ArgumentNullException.ThrowIfNull(poseAnimations);
        ArgumentNullException.ThrowIfNull(rewardAnimations);
        if (poseAnimations.Count == 0)
        {
            throw new ArgumentException("A pose collection needs at least one level set.", nameof(poseAnimations));
        }

        _poseAnimations = poseAnimations;
        _rewardAnimations = rewardAnimations;
        _unlimitedPoseAnimations = new PoseAnimationData([], context);
        Load();
    }

    public PoseAnimationData _unlimitedPoseAnimations { get; }

    public IReadOnlyList<PoseAnimationData> _poseAnimations { get; }

    public PoseAnimationData _rewardAnimations { get; }

    public PoseAnimationData UnlimitedPoseAnimations => _unlimitedPoseAnimations;

    /// <summary>The set of <paramref name="level"/> (level 1 takes set 0); levels past the end wrap around.</summary>
    public PoseAnimationData GetPoseAnimationData(int level) =>
        _poseAnimations[(LevelNumber.Normalize(level) - 1) % _poseAnimations.Count];

    public PoseData? GetRandomRewardAnimation() => _rewardAnimations.GetRandomPose();

    /// <summary>Rebuilds the unlimited list: the poses of every level set, then the reward poses, without repeats.</summary>
    public void Load()
    {
        var unique = new List<PoseData>();
        foreach (var pose in _poseAnimations.SelectMany(set => set.GetAllPoses()).Concat(_rewardAnimations.GetAllPoses()))
        {
            if (!unique.Contains(pose))
            {
                unique.Add(pose);
            }
        }

        _unlimitedPoseAnimations.Init(unique);
    }
}
