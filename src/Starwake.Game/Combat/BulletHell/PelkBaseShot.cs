namespace Starwake.Game.Combat.BulletHell;

/// <summary>
/// A pattern: it fires its bullets from its node in steps, with a delay between them. 180 degrees is down the screen.
/// </summary>
public abstract class PelkBaseShot : Component
{
    private float delayTimer;

    /// <summary>Raised after each step.</summary>
    public event Action? ShotFired;

    public required Template<PelkBullet> BulletPrefab { get; set; }

    /// <summary>Bullets in one whole firing.</summary>
    public int BulletNum { get; set; } = 10;

    public PelkFlight Flight { get; set; } = new();

    /// <summary>The share of the boss's attack that each bullet deals. The controller resets it before each firing.</summary>
    public float PercentDamage { get; set; } = 1;

    /// <summary>Called when the pattern finishes or is cut short.</summary>
    public Action? OnCompleted { get; set; }

    /// <summary>The controller that fired it last; before any has, the nearest one at or above its node.</summary>
    public PelkShotCtrl? ShotCtrl
    {
        get => field ??= Node.FindInParents<PelkShotCtrl>();
        internal set;
    }

    public bool Shooting { get; private set; }

    /// <summary>Bullets fired so far.</summary>
    protected int NowIndex { get; private set; }

    /// <summary>Why the settings cannot fire, if they cannot.</summary>
    protected virtual string? Refusal =>
        BulletNum > 0 && Flight.Speed > 0 ? null : "Cannot shot because BulletNum or BulletSpeed is not set.";

    /// <summary>Starts firing, unless it is firing already.</summary>
    public void Shot()
    {
        if (Refusal is { } reason)
        {
            Log.Warning(reason);
        }
        else if (!Shooting)
        {
            Shooting = true;
            NowIndex = 0;
            delayTimer = 0;
        }
    }

    public void FinishedShot()
    {
        Shooting = false;
        OnCompleted?.Invoke();
    }

    /// <summary>Fires one step and gives the seconds until the next; at 0 that follows in the same tick.</summary>
    protected abstract float FireStep();

    protected void ShotBullet(float speed, float angle)
    {
        NowIndex++;
        if (GameLoader.Current.IsBlockSpawn)
        {
            return;
        }

        var bullet = PelkObjectPool.Instance.GetBullet(BulletPrefab, Position);
        if (ShotCtrl?.BossAttack?.ObjectBase is { } boss)
        {
            bullet.SetHitInfor((int)(PercentDamage * boss.ObjectStat.Atk.Value), null, boss);
        }

        bullet.Shot(Flight, speed, ShotCtrl is { InheritAngle: true } ? ShotCtrl.Node.Rotation + angle : angle);
    }

    protected override void OnTick()
    {
        if (!Shooting || (delayTimer -= PelkTimer.Instance.DeltaTime) >= 0)
        {
            return;
        }

        while (Shooting && delayTimer <= 0)
        {
            delayTimer = FireStep();
            ShotFired?.Invoke();
            if (NowIndex >= BulletNum)
            {
                FinishedShot();
                return;
            }
        }
    }

    protected override void OnDisabled() => Shooting = false;
}
