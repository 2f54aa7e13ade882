namespace Starwake.Playtest.Piloting;

/// <summary>Who flies a playtest.</summary>
internal enum PilotKind
{
    /// <summary>The <see cref="Pilot"/>, which dodges and follows its targets.</summary>
    Dodge,

    /// <summary>A ship that never moves.</summary>
    Still,
}
