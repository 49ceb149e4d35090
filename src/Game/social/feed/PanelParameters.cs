using Engine.Core;
using Engine.Injection;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Feed;

/// <summary>Reads of panel parameters that may not have been written yet: the fallback, with a logged warning.</summary>
internal static class PanelParameters
{
    public static T Read<T>(World world, string key, T fallback)
    {
        try
        {
            return world.Container.GetDataFromContainer<T>(key);
        }
        catch (ResolutionException e)
        {
            world.Log.Warning(FeedTexts.ControledException + e.Message);
            return fallback;
        }
    }
}
