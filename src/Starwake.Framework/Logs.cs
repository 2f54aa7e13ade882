namespace Starwake.Framework;

/// <summary>The game's log lines: written only while logging is switched on, unless forced.</summary>
public static class Logs
{
    public static LogSettings Settings => AppState<LogSettings>.Value;

    public static bool IsEnable => Settings.LogEnable;

    public static void Log(string message, bool forceLog = false)
    {
        if (forceLog || IsEnable)
        {
            Engine.Log.Info(message);
        }
    }

    public static void LogWarning(string message)
    {
        if (IsEnable)
        {
            Engine.Log.Warning(message);
        }
    }

    public static void LogError(string message, bool forceLog = false)
    {
        if (forceLog || IsEnable)
        {
            Engine.Log.Error(message);
        }
    }
}

/// <summary>The switches of <see cref="Logs"/>.</summary>
public sealed class LogSettings
{
    public bool LogEnable { get; set; }

    /// <summary>Forces the singletons' progress lines.</summary>
    public bool CoreLogEnable { get; set; }

    /// <summary>Traces every registration, removal and dispatch of an event.</summary>
    public bool ObserverLogEnable { get; set; }
}
