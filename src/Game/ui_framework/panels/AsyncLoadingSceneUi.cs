/*
 * Ties a scene load to its panel name, so UiManager's completion handler can settle that panel's
 * request.
 */
using Engine.Scenes;

namespace LacePress.UiFramework.Panels;

public sealed partial class UiManager
{
    /// <summary>One pending panel scene load.</summary>
    public sealed class AsyncLoadingSceneUi(SceneOperation operation, string panelType)
    {
        public SceneOperation AsyncOperation { get; } = operation;

        public string UiPanelType { get; } = panelType;
    }
}
