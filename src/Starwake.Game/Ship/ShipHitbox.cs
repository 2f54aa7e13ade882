namespace Starwake.Game.Ship;

/// <summary>A hit has reached the ship, whether it hurt or was dodged.</summary>
public readonly record struct OnShipHitDamage(ObjectBase? Causer) : IEventParams;

/// <summary>Decides what a hit does to the ship, deals the ship's ramming damage, and keeps its protections.</summary>
/// <remarks>Each protection has its own clock or holder, so the end of one never cuts another short.</remarks>
public sealed class ShipHitbox : CharacterHitbox
{
    /// <summary>Game seconds that a hit which hurt keeps the ship untouchable.</summary>
    private const float HitInvulnerableDurantion = 0.5f;

    private const float ReviveShieldDuration = 3;

    private readonly List<object> protectors = [];
    private float hitWindowLeft;
    private float shieldTimeLeft;
    private bool isShieldStanding;
    private bool isBubbleShown;

    public required ShieldSet Shields { get; init; }

    public required SatelliteManager SatelliteManager { get; init; }

    public required AuraSystemManager AuraSystemManager { get; init; }

    /// <summary>Null until its mod has put it on the field.</summary>
    public WallShieldManager? WallShieldManager { get; set; }

    /// <summary>The bubble shown while a protect shield lasts.</summary>
    public Shield ProtectShieldManager => Shields.Protect;

    /// <summary>The developers' switch: no damage at all.</summary>
    public bool InvulnerableCheat { get; set; }

    /// <summary>The ship has been hit, or has dodged, since the wave began.</summary>
    public bool HitDamageInWave { get; private set; }

    /// <summary>A protect shield or a held protection is up.</summary>
    public bool IsProtected => HasProtectShield || protectors.Count > 0;

    /// <summary>The protect shield's bubble is up, as opposed to any other protection.</summary>
    public bool IsProtectShieldUp => HasProtectShield;

    private bool HasProtectShield => isShieldStanding || shieldTimeLeft > 0;

    private ShipStat Stat => field ??= Get<ShipStat>();

    public override void Updating()
    {
        base.Updating();
        hitWindowLeft -= Clock.Delta;
        if (shieldTimeLeft > 0)
        {
            shieldTimeLeft -= Clock.Delta;
            ShowProtection();
        }
    }

    public override bool IsBlockTakeHit() => base.IsBlockTakeHit() || IsProtected || hitWindowLeft > 0 || Health.CurrentHp <= 0;

    public override void TakeHitDamage(HitInfor? hit, Vector2 position, HitType type)
    {
        if (hit is null || GameManager.IsTest || IsBlockTakeHit())
        {
            return;
        }

        if (RandomHelper.RandomWithProbability(Stat.Evasion.Value))
        {
            Evasion(hit.Causer);
        }
        else
        {
            base.TakeHitDamage(hit, position, type);
        }

        HitDamageInWave = true;
        EventDispatcher.Instance.Dispatch(new OnShipHitDamage(hit.Causer));
    }

    public override void TakeHitDamage(int damage, Vector2 position, ObjectBase? causer, HitType type)
    {
        if (InvulnerableCheat || IsBlockTakeHit())
        {
            return;
        }

        var reduced = (int)MathF.Ceiling(Math.Max(0, 1 - Stat.DamageReduce.Value) * damage);
        var isBlocked = RandomHelper.RandomWithPercent(Stat.BlockProbibility.Value)
            && (float)reduced / Health.MaxHp < Stat.BlockDamage.Value;
        base.TakeHitDamage(isBlocked ? 1 : reduced, position, causer, type);
        hitWindowLeft = HitInvulnerableDurantion;
    }

    /// <param name="time">Game seconds, or <see cref="CharacterHitbox.UntilTurnedOff"/>.</param>
    public void TurnOnProtectShield(float time)
    {
        isShieldStanding |= time == UntilTurnedOff;
        shieldTimeLeft = Math.Max(shieldTimeLeft, time);
        RaiseInvulnerableEffect(time);
        ShowProtection();
    }

    /// <summary>Ends the shield that had no time limit. A timed one runs its course.</summary>
    public void TurnOffProtectShield()
    {
        isShieldStanding = false;
        ShowProtection();
    }

    /// <summary>Makes the ship untouchable, with no bubble, until the same source releases it.</summary>
    public void HoldProtection(object source)
    {
        if (!protectors.Contains(source))
        {
            protectors.Add(source);
            RaiseInvulnerableEffect(UntilTurnedOff);
        }
    }

    public void ReleaseProtection(object source)
    {
        if (protectors.Remove(source) && !IsProtected)
        {
            StopInvulnerableEffect?.Invoke();
        }
    }

    internal void Revive() => TurnOnProtectShield(ReviveShieldDuration);

    protected override void OnCreated()
    {
        this.AddListener<GameStartWaveParam>(() => HitDamageInWave = false, untilDisable: false);
        Shields.Energy.OnStandingChanged += FollowEnergyShield;
    }

    protected override void OnContactBegan(Trigger other) => this.Ram(other, Stat);

    // Nobody is credited with the ship.
    protected override void AddAssisCauser(ObjectBase? causer)
    {
    }

    private void FollowEnergyShield(bool isStanding)
    {
        if (isStanding)
        {
            HoldProtection(Shields.Energy);
        }
        else
        {
            ReleaseProtection(Shields.Energy);
        }
    }

    private void ShowProtection()
    {
        if (isBubbleShown == HasProtectShield)
        {
            return;
        }

        isBubbleShown = HasProtectShield;
        if (isBubbleShown)
        {
            ProtectShieldManager.TurnOn();
            return;
        }

        ProtectShieldManager.TurnOff();
        if (!IsProtected)
        {
            StopInvulnerableEffect?.Invoke();
        }
    }
}
