using Engine.Core;
using Engine.UI;

namespace LacePress.Social.Post;

/// <summary>One fan comment bubble: the fan's nickname over the comment, in a group that fades.</summary>
public sealed class FanItem : Behaviour
{
    public CanvasGroup? _canvasGroup;
    public Label? _nickName;
    public Label? _text;

    public CanvasGroup? CanvasGroup => _canvasGroup;

    public void Init(string nickName, string text)
    {
        if (_nickName.IsAlive())
        {
            _nickName.Text = nickName;
        }

        if (_text.IsAlive())
        {
            _text.Text = text;
        }
    }
}
