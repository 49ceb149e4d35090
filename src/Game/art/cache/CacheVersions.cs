using Engine.Storage;

namespace LacePress.Art.Cache;

/// <summary>Clears what earlier generator versions left in a versioned cache folder ("Root/vN").</summary>
internal static class CacheVersions
{
    public static void RemoveOlder(DataFolder? folder, string root, int current)
    {
        if (folder is null)
        {
            return;
        }

        for (var version = 1; version < current; version++)
        {
            var old = $"{root}/v{version}";
            if (folder.DirectoryExists(old))
            {
                folder.Delete(old);
            }
        }
    }
}
