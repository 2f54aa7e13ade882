namespace Starwake.Game.Combat;

/// <summary>Anything that can be hit.</summary>
public interface IHitbox
{
    /// <summary>The body to aim at.</summary>
    Node Transform { get; }

    /// <param name="position">Where the attacker touched.</param>
    void TakeHit(HitInfor? hit, Vector2 position, HitType type = HitType.Normal);
}
