namespace Starwake.Game.Combat.Hostiles;

/// <summary>A capital ship's hit body, with its shield bubble. Minibosses use it as it is.</summary>
public class CapitalHitbox : EnemyHitbox
{
    public Shield? Shield { get; set; }

    protected override bool CanFallToOneShot => false;

    public override void Destroy()
    {
        base.Destroy();
        Shield?.TurnOffAtOnce();
    }

    public void TurnOnShield() => Shield?.TurnOn();

    public void TurnOffShield() => Shield?.TurnOff();
}

/// <summary>A boss's hit body. After touching the ship it is off for a moment, for shots as well.</summary>
public class BossHitbox : CapitalHitbox
{
    private bool isFreezeHitDame;
    private float freezeDuration;

    /// <summary>Seconds that the collider stays off.</summary>
    public float HitDamageCountdown { get; set; } = 0.5f;

    public Trigger MyCollider => field ??= Get<Trigger>();

    public override void Initialize()
    {
        base.Initialize();
        SetDataAfterFreeze();
    }

    public override void Updating()
    {
        base.Updating();
        if (!isFreezeHitDame)
        {
            return;
        }

        freezeDuration += Clock.Delta;
        if (freezeDuration > HitDamageCountdown)
        {
            SetDataAfterFreeze();
        }
    }

    protected override void OnContactBegan(Trigger other)
    {
        base.OnContactBegan(other);
        SetDataBeforeFreeze(other);
    }

    protected virtual void SetDataBeforeFreeze(Trigger other)
    {
        if (other.Tag == GameTag.Player)
        {
            MyCollider.Enabled = false;
            isFreezeHitDame = true;
        }
    }

    protected virtual void SetDataAfterFreeze()
    {
        MyCollider.Enabled = true;
        isFreezeHitDame = false;
        freezeDuration = 0;
    }
}
