namespace Starwake.Playtest.Piloting;

/// <summary>How well a <see cref="Pilot"/> sees and steers.</summary>
public sealed record PilotSkill
{
    /// <summary>A practised player: busy aiming, it overlooks a shot in four.</summary>
    public static readonly PilotSkill Practised = new();

    /// <summary>A player who only dodges, and so overlooks nothing.</summary>
    public static readonly PilotSkill Dodger = new() { OverlookedShare = 0 };

    /// <summary>
    /// A player in their first hour: a quarter of a second late, blind to shots beyond a third of the field, with a hand at two
    /// thirds of the practised pace, wrong about one dodge in ten, and new to the enemies' weapons.
    /// </summary>
    public static readonly PilotSkill Newcomer = new()
    {
        ReactionLooks = 1,
        SightShare = 1 / 3f,
        HandSpeed = Practised.HandSpeed * 2 / 3,
        MisjudgedShare = 0.1f,
        KnowsTheWeapons = false,
    };

    /// <summary>The share of hostile shots that it never notices.</summary>
    public float OverlookedShare { get; init; } = 0.25f;

    /// <summary>How far it moves the pointer in a second, in units of the field.</summary>
    public float HandSpeed { get; init; } = 14;

    /// <summary>How many looks, a quarter of a second each, pass between seeing something and acting on it.</summary>
    public int ReactionLooks { get; init; }

    /// <summary>How far from the ship it sees shots, as a share of the field's height.</summary>
    public float SightShare { get; init; } = float.PositiveInfinity;

    /// <summary>The share of dodges in which it picks a way at random.</summary>
    public float MisjudgedShare { get; init; }

    /// <summary>
    /// Whether it reads what it sees as one who knows the enemies' weapons: a beam or a warning line that meets the ship or a
    /// drone goes on to its whole length, a beam turns on as it was turning, a guard diving at the ship bursts where it stops,
    /// and a Citadel in its rage throws itself through the ship after its pieces.
    /// </summary>
    public bool KnowsTheWeapons { get; init; } = true;
}
