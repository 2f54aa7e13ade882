namespace Starwake.Game.App.Ships;

/// <summary>One stat that a ship's special gives.</summary>
public sealed record ShipSpecialValue(StatEvent StatEvent, StatModifier Value);

/// <summary>A ship's special from a shown level on. Its text quotes the first of its values.</summary>
public sealed record ShipSpecialInfo(
    int Level, string Prefix, string Suffix, string Description, IReadOnlyList<ShipSpecialValue> SpecialValue)
{
    public string GetValue() => StatHardData.Number(SpecialValue[0].Value.Value * (Suffix == "%" ? 100 : 1));

    public string GetDescription() => $"{Prefix}{GetValue()}{Suffix} {Description}";
}
