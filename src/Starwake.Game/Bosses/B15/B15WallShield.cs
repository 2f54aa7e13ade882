using Starwake.Game.Ship;

namespace Starwake.Game.Bosses.B15;

/// <summary>
/// The rage's wall: it sweeps across the field at a height of its own row, soaks up the ship's shots, and bursts when they
/// have broken it. Standing at 0 hit points, it falls to the next blow.
/// </summary>
public sealed class B15WallShield : Shield, IHitbox
{
    private const float SweepX = 15;
    private const float LegSeconds = 5;
    private const float GoneAfter = 2;

    private readonly HitInfor hitboxInfor = new();
    private Tween? sweep;
    private int currentHp;
    private int damage;
    private bool isDead;

    /// <summary>The height of the wall for each rage: the first rage's row, then the second's.</summary>
    public required IReadOnlyList<RangeFloatValue> SpawnPosY { get; init; }

    public RangeFloatValue OriginScale { get; init; } = new(1, 1);

    public required Template<Explosioner> ExplosionBullet { get; init; }

    public float BlastRadius { get; init; } = 3;

    public required SpriteView MainIcon { get; init; }

    public required SpriteView ShieldIcon { get; init; }

    /// <summary>Played on each hit.</summary>
    public FlashEffect? HitEffect { get; init; }

    public int MaxHp { get; private set; }

    public int CurrentHp => currentHp;

    public bool IsStanding => !isDead && Node.IsActive;

    Node IHitbox.Transform => Node;

    public void EnableWallShield(int hp, int damage, int row)
    {
        MaxHp = currentHp = hp;
        this.damage = damage;
        isDead = false;
        TurnOn();
        MainIcon.Enabled = ShieldIcon.Enabled = true;
        var height = SpawnPosY[Math.Clamp(row, 0, SpawnPosY.Count - 1)].GetRandomValue();
        Position = new Vector2(SweepX, height);
        Node.LocalScale = new Vector2(OriginScale.GetRandomValue());
        sweep?.Kill();
        sweep = Node.MoveTo(new Vector2(-SweepX, height), LegSeconds).Eased(Ease.Linear).Looped(Tween.Endless, LoopMode.BackAndForth);
    }

    public void TakeHit(HitInfor? hit, Vector2 position, HitType type = HitType.Normal)
    {
        if (isDead || hit is null || !Node.IsActive)
        {
            return;
        }

        currentHp -= hit.Damage.Value;
        HitEffect?.StartEffect();
        if (currentHp < 0)
        {
            isDead = true;
            ExplosionBullet.SetOff(Position, damage, BlastRadius, null);
            TurnOff();
        }
    }

    /// <summary>
    /// An enemy's body that the standing wall sweeps into takes the wall's damage, from no one, and is knocked back from the
    /// wall; anything else it meets is left alone.
    /// </summary>
    public void Touch(Trigger other)
    {
        if (IsStanding)
        {
            Ramming.Ram(other, hitboxInfor.Plain(damage, causer: null), Position);
        }
    }

    public override void TurnOff()
    {
        base.TurnOff();
        MainIcon.Enabled = ShieldIcon.Enabled = false;
        Delay.InGameTime(GoneAfter, Node.Recycle, Node);
    }

    // A wall in the pool keeps no sweep running for the next rage to find.
    protected override void OnDisabled()
    {
        sweep?.Kill();
        sweep = null;
    }

    protected override void Hide()
    {
    }
}

/// <summary>
/// The wall's reach among the enemies: a trigger of its size on a child of its own, on a layer that meets their bodies, since
/// the wall's own body meets only the ship's shots.
/// </summary>
public sealed class B15WallTouch : Component
{
    private B15WallShield Wall => field ??= Node.FindInParents<B15WallShield>()!;

    protected override void OnContactBegan(Trigger other) => Wall.Touch(other);
}
