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

    /// <summary>Seconds that its colliders stay off.</summary>
    public float HitDamageCountdown { get; set; } = 0.5f;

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
        // Not a drone or a turret: resting on one of those, it would be out of reach for as long as that lasts.
        if (other.Node == GameLoader.Ship?.Node)
        {
            SetColliders(false);
            isFreezeHitDame = true;
        }
    }

    protected virtual void SetDataAfterFreeze()
    {
        SetColliders(true);
        isFreezeHitDame = false;
        freezeDuration = 0;
    }

    // A large hull is made of several.
    private void SetColliders(bool on)
    {
        foreach (var component in Node.Components)
        {
            (component as Trigger)?.Enabled = on;
        }
    }
}
