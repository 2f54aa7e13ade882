namespace Starwake.Game.Ship.Shields;

/// <summary>A barrier that sweeps from side to side, stops shots, and throws back the enemies that run into it.</summary>
public sealed class WallShieldManager : BreakableShield
{
    /// <summary>It turns round this far from the field's centre line.</summary>
    public const float SweepReach = 10;

    private readonly HitInfor hitboxInfor = new();
    private int damage;

    public required ProgressBar Bar { get; init; }

    /// <param name="secondsAcross">The time of one pass. The sweep goes on while the wall is broken.</param>
    public void EnableWallShield(int maxHP, int damage, float timeReborn, float secondsAcross)
    {
        this.damage = damage;
        Enable(maxHP, timeReborn);
        Node.MoveXTo(-SweepReach, secondsAcross).Eased(Ease.Linear).Looped(Tween.Endless, LoopMode.BackAndForth);
    }

    protected override void Absorb(HitInfor hit) => Wear(hit.Damage.Value);

    protected override void OnContactBegan(Trigger other) => Ramming.Ram(other, hitboxInfor.Plain(damage, causer: null), Position);

    protected override void OnLateTick()
    {
        Bar.SetActive(IsStanding && CurrentHP > 0);
        Bar.Fraction = Fraction;
    }
}
