namespace Starwake.Engine;

/// <summary>How grave a message is. An error fails a test or a playtest.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The host's log. Any error fails a test or a playtest.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Runs a callback; what it throws is logged, so that the tick goes on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (World.CurrentOrNull is not { } world)
        {
            Console.Error.WriteLine(message);
            return;
        }

        if (level == LogLevel.Error)
        {
            world.ErrorCount++;
        }

        if (!world.LogIsMuted)
        {
            world.Host.WriteLog(level, message);
        }
    }
}
