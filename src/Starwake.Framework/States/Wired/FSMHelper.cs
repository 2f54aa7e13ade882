namespace Starwake.Framework.States.Wired;

/// <summary>What the actions and decisions of a wired machine share: a weighted pick, and log lines that name their caller.</summary>
public static class FSMHelper
{
    /// <summary>
    /// An index weighted by percent, or −1. A sum must exceed the roll, so even a full table misses one time in 100.
    /// </summary>
    public static int Random(IReadOnlyList<int> probabilities) =>
        RandomHelper.Pick(probabilities, RandomHelper.Roll() + 1, static percent => percent);

    public static void Log(string message, string? nameCaller = null) => Engine.Log.Info(Signed(message, nameCaller));

    public static void LogWarning(string warning, string? nameCaller = null) => Engine.Log.Warning(Signed(warning, nameCaller));

    public static void LogError(string error, string? nameCaller = null) => Engine.Log.Error(Signed(error, nameCaller));

    public static string AddColorToString(string text, Color color) => text.Colored(color);

    private static string Signed(string message, string? caller) => caller is null ? message : $"caller: {caller}\n{message}";
}
