using Engine.Core;
using Engine.UI;

namespace LacePress.Social.Girls;

/// <summary>The base look of a collection cell: the girl's portrait and name.</summary>
public class CollectionItem : Behaviour
{
    public Image? Image;
    public Label? NameLabel;

    public virtual void Init(Sprite? sprite, string name)
    {
        if (Image.IsAlive())
        {
            Image!.Sprite = sprite;
        }

        if (NameLabel.IsAlive())
        {
            NameLabel!.Text = name;
        }
    }
}
