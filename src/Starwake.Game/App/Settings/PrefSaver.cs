namespace Starwake.Game.App.Settings;

/// <summary>The flags that belong to this device rather than to the player's progress.</summary>
public static class PrefSaver
{
    /// <summary>True: the ship heads for the pointer. False: it follows the pointer's drag.</summary>
    public static bool MoveFocus
    {
        get => SecurePlayerPrefs.GetBool("movetype", true);
        set => SecurePlayerPrefs.SetBool("movetype", value);
    }

    public static bool FirstOpenGameAfterConvert
    {
        get => SecurePlayerPrefs.GetBool("fogac", true);
        set => SecurePlayerPrefs.SetBool("fogac", value);
    }

    public static bool PlayAsAccount
    {
        get => SecurePlayerPrefs.GetBool("playAsAccount");
        set => SecurePlayerPrefs.SetBool("playAsAccount", value);
    }

    /// <summary>The save file has been written, so the legacy strings are no longer read.</summary>
    public static bool ConvertedData
    {
        get => SecurePlayerPrefs.GetBool("converteddata");
        set => SecurePlayerPrefs.SetBool("converteddata", value);
    }

    public static DateTime LastDayPlay
    {
        get => SecurePlayerPrefs.GetDateTime("ldp", Clock.Now);
        set => SecurePlayerPrefs.SetDateTime("ldp", value);
    }

    /// <summary>A calendar day has begun since the last play.</summary>
    public static bool IsNewDay => DayStamp.Of(LastDayPlay).HasPassed;

    /// <summary>A plain, unenciphered tally, such as of a button's presses.</summary>
    public static int GetQuantity(string key) => Preferences.Current.GetInt(key);

    public static void AddQuantity(string key) => Preferences.Current.Set(key, GetQuantity(key) + 1);
}
