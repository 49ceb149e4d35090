using Engine.Core;
using LacePress.Ads;
using LacePress.Content.Catalogues;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Show;

/// <summary>The row of pose buttons: one per pose, the chosen one highlighted; choosing raises <see cref="OnPoseSelected"/>.</summary>
public sealed class PoseCollection : Behaviour
{
    public const string PoseElementKey = "PoseElement";

    public PoseButton? _poseButtonTemplate;
    public Transform? _content;
    public List<PoseButton> _poseButtons = [];

    public event Action<string>? OnPoseSelected;

    /// <summary>Makes one button per pose (reward poses locked unless bought for the level) and chooses the first.</summary>
    public void Init(IReadOnlyList<PoseData> poses)
    {
        ArgumentNullException.ThrowIfNull(poses);
        InstantiateButtons(poses.Count);
        var level = SaveData.Of(World)?.Level ?? 1;
        var rewards = TarvikSdk.Of(World).GetGameConfig().IsEnableRVElementsPoses && level != 1;
        for (var i = 0; i < _poseButtons.Count && i < poses.Count; i++)
        {
            var pose = poses[i];
            var locked = rewards && pose.isReward && !(SaveData.Of(World)?.IsPoseBought(pose.id, level) ?? false);
            var button = _poseButtons[i];
            button.Init(pose.id, pose.icon, locked);
            button.OnClick += PoseClick;
            World.Container.AddPanelsParams(ContainerExtensions.IndexedKey(PoseElementKey, i), button._button);
        }

        if (_poseButtons.Count > 0)
        {
            _poseButtons[0].Click();
        }
    }

    /// <summary>Replaces the buttons under the content with <paramref name="count"/> new ones from the template.</summary>
    public void InstantiateButtons(int count)
    {
        if (_content is null || _poseButtonTemplate is null)
        {
            World.Log.Error("PoseCollection: no pose button template or content");
            return;
        }

        foreach (var old in _poseButtons)
        {
            old.OnClick -= PoseClick;
        }

        foreach (var child in _content.Children.ToList())
        {
            child.GameObject.SetActive(false);
            Destroy(child.GameObject);
        }

        // The list only ever holds the live buttons, so indices always match the poses.
        _poseButtons.Clear();
        for (var i = 0; i < count; i++)
        {
            _poseButtons.Add(Instantiate(_poseButtonTemplate, _content));
        }
    }

    public void PoseClick(string id)
    {
        foreach (var button in _poseButtons)
        {
            if (button.Id == id)
            {
                button.SetActive();
            }
            else
            {
                button.SetNonActive();
            }
        }

        OnPoseSelected?.Invoke(id);
        TarvikAdsManager.Of(World).LaunchInterstitialPoseCustom();
    }
}
