namespace Brawlmont.Engine.Storage;

/// <summary>
/// The game's door to the current runtime's preference store. The host opens the real store at boot;
/// a fresh runtime starts with an empty in-memory one.
/// </summary>
public static class Preferences
{
    public static PreferenceStore Store
    {
        get => Runtime.Current.Preferences;
        set => Runtime.Current.Preferences = value;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
}
