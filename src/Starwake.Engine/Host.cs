namespace Starwake.Engine;

/// <summary>What the platform lends to a <see cref="World"/>.</summary>
public sealed record Host
{
    /// <summary>Where the save file and the preferences live.</summary>
    public required string DataFolder { get; init; }

    public required int Seed { get; init; }

    /// <summary>Seeds the dice of looks and sounds; by default it derives from <see cref="Seed"/>.</summary>
    public int? CosmeticSeed { get; init; }

    /// <summary>The key of the enciphered preferences derives from it: changing it resets the player's settings.</summary>
    public string AppIdentifier { get; init; } = "games.starwake.desktop";

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    /// <summary>Makes each new file that the game writes, as <see cref="SafeFile.CreateNew"/> does: the drive it is written to.</summary>
    public Func<string, Stream> CreateFile { get; init; } = SafeFile.CreateNew;

    public Action<LogLevel, string> WriteLog { get; init; } = static (_, _) => { };

    /// <summary>Null for a silent game.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>
    /// This world is the only one its process runs, so it may steer what belongs to the whole process, such as the runtime's
    /// collector (<see cref="Collector"/>). False where many worlds run side by side, as in the tests.
    /// </summary>
    public bool OwnsProcess { get; init; }

    /// <summary>Shows the developer's switches.</summary>
    public bool DeveloperMode { get; init; }

    public string Version { get; init; } = typeof(Host).Assembly.GetName().Version!.ToString(3);

    public Action SendToBackground { get; init; } = static () => { };
}
