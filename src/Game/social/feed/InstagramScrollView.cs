using Engine.Core;
using Engine.UI;
using LacePress.Social.Grid;

namespace LacePress.Social.Feed;

/// <summary>The feed's grid of day tiles, in rows of "CellGroup" objects under its content.</summary>
public sealed class InstagramScrollView : SelectionGridView<ItemData>
{
    /// <summary>The object of the first laid-out tile whose day is <paramref name="lastIndex"/>, or null.</summary>
    public GameObject? GetLastPhotoChild(int lastIndex)
    {
        if (!Content.IsAlive())
        {
            return null;
        }

        foreach (var rowTransform in Content.Transform.Children)
        {
            if (rowTransform.GameObject.GetComponent<CellGroup>() is not { } row || !row.IsAlive())
            {
                continue;
            }

            foreach (var cellTransform in row.Transform.Children)
            {
                if (cellTransform.GameObject.GetComponent<InstagramPhotoDay>() is { } cell && cell.IsAlive() && cell.Index >= 0 && cell.Day == lastIndex)
                {
                    return cell.GameObject;
                }
            }
        }

        return null;
    }
}
