/*
 * Forwards each read and write to the store that SaveStorage holds, so a store must be attached
 * first or the call throws. Getters ask Exists before reading, and a missing key yields zero,
 * empty text or false along with the logged warning.
 */
using LacePress.Persistence;

namespace Korvane.Core.Ui;

/// <summary>Settings helpers of the UI framework: the value comes before the key; getters warn on a missing key.</summary>
public static class Data
{
    public const string MissingKeyWarning = "No exists value with key ";

    public static void SaveInt(int value, string key) => SaveStorage.Store.SetInt(key, value);

    public static void SaveFloat(float value, string key) => SaveStorage.Store.SetFloat(key, value);

    public static void SaveString(string value, string key) => SaveStorage.Store.SetString(key, value);

    public static void SaveBool(bool boolValue, string key) => SaveStorage.Store.SetInt(key, boolValue ? 1 : 0);

    public static int GetInt(string key) => Exists(key) ? SaveStorage.Store.GetInt(key) : 0;

    public static float GetFloat(string key) => Exists(key) ? SaveStorage.Store.GetFloat(key) : 0f;

    public static string GetString(string key) => Exists(key) ? SaveStorage.Store.GetString(key) : string.Empty;

    /// <summary>
    /// Only a stored 1 is true, matching the 1 or 0 that SaveBool writes; a 2 reads as false
    /// without a warning, because the key exists.
    /// </summary>
    public static bool GetBool(string key) => Exists(key) && SaveStorage.Store.GetInt(key) == 1;

    private static bool Exists(string key)
    {
        if (SaveStorage.Store.HasKey(key))
        {
            return true;
        }

        SaveStorage.Log.Warning(MissingKeyWarning + key);
        return false;
    }
}
