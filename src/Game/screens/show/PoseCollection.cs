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

    public PoseButton? PoseButtonTemplate;
    public Transform? Content;
    public List<PoseButton> PoseButtons = [];

    public event Action<string>? OnPoseSelected;

    /// <summary>Makes one button per pose (reward poses locked unless bought for the level) and chooses the first.</summary>
    public void Init(IReadOnlyList<PoseData> poses)
    {
        ArgumentNullException.ThrowIfNull(poses);
        InstantiateButtons(poses.Count);
        var level = SaveData.Of(World)?.Level ?? 1;
        var rewards = TarvikSdk.Of(World).GetGameConfig().IsEnableRVElementsPoses && level != 1;
        for (var i = 0; i < PoseButtons.Count && i < poses.Count; i++)
        {
            var pose = poses[i];
            var locked = rewards && pose.isReward && !(SaveData.Of(World)?.IsPoseBought(pose.id, level) ?? false);
            var button = PoseButtons[i];
            button.Init(pose.id, pose.icon, locked);
            button.OnClick += PoseClick;
            World.Container.AddPanelsParams(ContainerExtensions.IndexedKey(PoseElementKey, i), button.Button);
        }

        if (PoseButtons.Count > 0)
        {
            PoseButtons[0].Click();
        }
    }

    /// <summary>Replaces the buttons under the content with <paramref name="count"/> new ones from the template.</summary>
    public void InstantiateButtons(int count)
    {
        if (Content is null || PoseButtonTemplate is null)
        {
            World.Log.Error("PoseCollection: no pose button template or content");
            return;
        }

        foreach (var old in PoseButtons)
        {
            old.OnClick -= PoseClick;
        }

        foreach (var child in Content.Children.ToList())
        {
            child.GameObject.SetActive(false);
            Destroy(child.GameObject);
        }

        // The list only ever holds the live buttons, so indices always match the poses.
        PoseButtons.Clear();
        for (var i = 0; i < count; i++)
        {
            PoseButtons.Add(Instantiate(PoseButtonTemplate, Content));
        }
    }

    public void PoseClick(string id)
    {
        foreach (var button in PoseButtons)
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
