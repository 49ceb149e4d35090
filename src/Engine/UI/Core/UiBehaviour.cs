using Engine.Core;

namespace Engine.UI;

/// <summary>Base of the UI components: access to the object's <see cref="UI.RectTransform"/> and the world's UI system.</summary>
public abstract class UiBehaviour : Behaviour
{
    private RectTransform? _rectTransform;

    /// <summary>The object's layout rectangle, added on first use when the object has none.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (!_rectTransform.IsAlive())
            {
                _rectTransform = RectTransform.Of(GameObject);
            }

            return _rectTransform;
        }
    }

    /// <summary>The UI system of the world this component lives in.</summary>
    protected UiSystem Ui => World.GetSystem<UiSystem>();
}
