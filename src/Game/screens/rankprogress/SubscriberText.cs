using Engine.Core;
using Engine.UI;
using LacePress.Persistence;

namespace LacePress.Screens.RankProgress;

/// <summary>The saved subscriber count on the widgets used while the girl collection is off.</summary>
internal static class SubscriberText
{
    public static void Show(Label? label)
    {
        if (!label.IsAlive() || SaveData.Of(label.World) is not { } save)
        {
            return;
        }

        label.Text = save.FormatValue(save.Subscriber);
        LayoutRebuilder.ForceRebuildLayoutImmediate(label.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? label.RectTransform);
    }
}
