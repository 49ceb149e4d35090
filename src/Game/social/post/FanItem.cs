using Engine.Core;
using Engine.UI;

namespace LacePress.Social.Post;

/// <summary>One fan comment bubble: the fan's nickname over the comment, in a group that fades.</summary>
public sealed class FanItem : Behaviour
{
    public CanvasGroup? CanvasGroup;
    public Label? NickName;
    public Label? Text;

    public void Init(string nickName, string text)
    {
        if (NickName.IsAlive())
        {
            NickName.Text = nickName;
        }

        if (Text.IsAlive())
        {
            Text.Text = text;
        }
    }
}
