namespace Starwake.Game.Combat;

/// <summary>How a character deals damage.</summary>
public class CharacterAttack : ObjectAttack
{
    public CharacterBase CharacterBase => field ??= Get<CharacterBase>();
}

/// <summary>How a character moves.</summary>
public class CharacterMove : ObjectMove
{
    public CharacterBase CharacterBase => field ??= Get<CharacterBase>();
}

/// <summary>The numbers of anything that has health.</summary>
public class CharacterStat : ObjectStat
{
    public CharacterBase CharacterBase => field ??= Get<CharacterBase>();

    public IntStat MaxHP { get; init; } = new();

    /// <summary>The share of the attack value that a body contact deals.</summary>
    public FloatStat ColliderDamage { get; init; } = new(1);
}
