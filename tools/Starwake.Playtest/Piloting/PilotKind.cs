namespace Starwake.Playtest.Piloting;

/// <summary>Who flies a playtest.</summary>
internal enum PilotKind
{
    /// <summary>The <see cref="Pilot"/>, which dodges and follows its targets.</summary>
    Dodge,

    /// <summary>A ship that never moves.</summary>
    Still,

    /// <summary>The <see cref="Pilot"/> flying as a player in their first hour: <see cref="PilotSkill.Newcomer"/>.</summary>
    Newcomer,
}

internal static class PilotKinds
{
    /// <summary>How the kind flies; null for a ship that never moves.</summary>
    public static PilotSkill? Skill(this PilotKind kind) => kind switch
    {
        PilotKind.Still => null,
        PilotKind.Newcomer => PilotSkill.Newcomer,
        _ => PilotSkill.Practised,
    };
}
