namespace Starwake.Game.Combat.Projectiles;

/// <summary>Makes a bullet a bomb: it blows up with its own damage when it hits, or a moment after its timer runs out.</summary>
public sealed class Fuse(Template<Explosioner> explosioner)
{
    // Seconds between the blinks of a bomb in flight, and of one about to go off.
    private const float CalmPulse = 0.5f;
    private const float UrgentPulse = 0.1f;

    private Countdowner timer;
    private bool isPrimed;
    private float age;

    public Template<Explosioner> Explosioner { get; } = explosioner;

    /// <summary>Real seconds from the end of the timer to the blast: a bomb goes off even during a pause.</summary>
    public float DelayAttack { get; init; } = 1;

    /// <summary>The blast's radius, unless the firer gives another.</summary>
    public float Radius { get; init; } = 2;

    /// <summary>Shows the blast's reach while it is due: a sprite of radius 1 on a child node of its own.</summary>
    public SpriteView? Warning { get; set; }

    /// <summary>The blast's radius in this use.</summary>
    public float BoomRadius { get; set; }

    /// <summary>True while the timer runs. A straight bomb flies only then.</summary>
    public bool IsBurning { get; private set; }

    /// <summary>Starts the timer.</summary>
    public void SetTimeAttackBoom(float time)
    {
        timer.StartCountdown(time);
        IsBurning = true;
    }

    internal void Reset()
    {
        IsBurning = isPrimed = false;
        age = 0;
        BoomRadius = Radius;
        Warning?.Enabled = false;
    }

    internal void Burn(BulletBase bullet)
    {
        age += Clock.Delta;
        var pulse = 0.5f - 0.5f * Angles.Cos(360 * age / (isPrimed ? UrgentPulse : CalmPulse));
        bullet.Sprite?.Flash = pulse * (isPrimed ? 0.7f : 0.25f);
        if (!IsBurning)
        {
            return;
        }

        timer.Countdowning();
        if (timer.IsTimeOut)
        {
            IsBurning = false;
            if (bullet is not SinBullet)
            {
                bullet.Node.ScaleTo(2, DelayAttack);
            }

            Prime(bullet, DelayAttack);
        }
    }

    internal void Warn(BulletBase bullet)
    {
        isPrimed = true;
        ShowReach(bullet);
    }

    /// <summary>Draws how far the blast will reach, on a bomb that is not yet due: it blinks calmly on.</summary>
    internal void ShowReach(BulletBase bullet)
    {
        if (Warning is not null)
        {
            Warning.Enabled = true;
            Warning.Node.LocalScale = new Vector2(BoomRadius) / bullet.Node.Scale;
        }
    }

    /// <summary>The call belongs to the bullet's node, so it dies with this use.</summary>
    internal void Prime(BulletBase bullet, float delay)
    {
        Warn(bullet);
        Delay.Call(delay, () => Blast(bullet), bullet.Node);
    }

    internal void Blast(BulletBase bullet)
    {
        Explosioner.SetOff(bullet.Position, bullet.HitInfor.Damage.Value, BoomRadius, bullet.HitInfor.Causer);
        bullet.Destroy();
    }
}
