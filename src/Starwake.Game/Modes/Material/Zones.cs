using Starwake.Game.Modes.Actions;

namespace Starwake.Game.Modes.Material;

/// <summary>What a zone of the material mode does to the ship inside it.</summary>
public enum MaterialModeBuffType
{
    IncreaseAttack,
    Healing,
    CritRate,
    CritDmg,
    AttackSpeed,
    Immotal,
    HitDmgLaser,
    DecreaseAttack,
    DecreaseAttackSpeed,
}

public enum MaterialModeBuffShape
{
    Circle,
    Box,
}

/// <summary>A zone of each shape.</summary>
public sealed record ZoneShapes(Template<ObstacleBase> Circle, Template<ObstacleBase> Box)
{
    public Template<ObstacleBase> this[MaterialModeBuffShape shape] => shape switch
    {
        MaterialModeBuffShape.Circle => Circle,
        MaterialModeBuffShape.Box => Box,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };
}

public enum MaterialModeBuffSize
{
    Small,
    Medium,
    Large,
    Extra,
}

/// <summary>An effect of a zone on the ship, and its undoing when the ship leaves.</summary>
public abstract class ModesAction : GameAction<ObstacleBase>
{
    protected static ShipBase? Ship => GameLoader.Current.Ship;

    public override void Execute(ObstacleBase target, object? user = null, Action? onCompleted = null)
    {
    }

    public override void RemoveExecute(ObstacleBase target, object? user = null, Action? onCompleted = null)
    {
    }
}

/// <summary>
/// Raises or lowers one of the ship's stats while it is inside. Each entry, or each period of a repeated zone, adds one more
/// modifier; leaving takes away every one that this zone added.
/// </summary>
public abstract class ModesStatAction<T>(Func<ShipStat, Stat<T>> stat, float value, StatModType type) : ModesAction
    where T : struct, INumber<T>
{
    public override void Execute(ObstacleBase target, object? user = null, Action? onCompleted = null)
    {
        if (Ship is { } ship)
        {
            stat(ship.ShipStat).AddModifier(new StatModifier(value, type, source: target));
        }
    }

    public override void RemoveExecute(ObstacleBase target, object? user = null, Action? onCompleted = null)
    {
        if (Ship is { } ship)
        {
            stat(ship.ShipStat).RemoveAllModifiersFromSource(target);
        }
    }
}

/// <summary>Changes the ship's attack: a negative value lowers it, in the attack-down zones.</summary>
public sealed class ModesBuffAttack(float value, StatModType type) : ModesStatAction<int>(stat => stat.Atk, value, type);

/// <summary>Changes the ship's fire rate: a negative value lowers it, in the fire-rate-down zones.</summary>
public sealed class ModesBuffAttackSpeed(float value, StatModType type) : ModesStatAction<float>(stat => stat.AtkSpeed, value, type);

public sealed class ModesBuffCritRate(float value, StatModType type) : ModesStatAction<int>(stat => stat.CritChance, value, type);

/// <summary>Raises the critical multiplier, and with it the chance, both undone together.</summary>
public sealed class ModesBuffCritDamage(float critDmg, float critChance) : ModesAction
{
    private readonly ModesAction damage = new CritDamageUp(critDmg);
    private readonly ModesAction chance = new ModesBuffCritRate(critChance, StatModType.Flat);

    public override void Execute(ObstacleBase target, object? user = null, Action? onCompleted = null)
    {
        damage.Execute(target);
        chance.Execute(target);
    }

    public override void RemoveExecute(ObstacleBase target, object? user = null, Action? onCompleted = null)
    {
        damage.RemoveExecute(target);
        chance.RemoveExecute(target);
    }

    private sealed class CritDamageUp(float value) : ModesStatAction<float>(stat => stat.CritDamage, value, StatModType.Flat);
}

/// <summary>Changes the ship's health by a share of its maximum every period; a negative share drains it.</summary>
public abstract class ModesHealthAction(float percent, float deltaTime) : ModesAction
{
    public override void Execute(ObstacleBase target, object? user = null, Action? onCompleted = null)
    {
        if (Ship is not { } ship || IsWardedOff(ship))
        {
            return;
        }

        target.DurationTime = deltaTime;
        ship.ShipHealth.AddHpByPercent(percent);
    }

    protected virtual bool IsWardedOff(ShipBase ship) => false;
}

/// <summary>Repairs a share of the ship's maximum health every period, with no bonus from its healing effect.</summary>
public sealed class ModesBuffHeal(float percent, float deltaTime) : ModesHealthAction(percent, deltaTime);

/// <summary>
/// Burns a share of the ship's maximum health every period. Only the protect shield's bubble wards it off: being untouchable
/// otherwise, behind an energy shield or in an invulnerability zone, does not.
/// </summary>
/// <param name="percent">A negative share.</param>
public sealed class ModesDebuffAttackLaser(float percent, float deltaTime) : ModesHealthAction(percent, deltaTime)
{
    protected override bool IsWardedOff(ShipBase ship) => ship.ShipHitbox.IsProtectShieldUp;
}

/// <summary>Nothing touches the ship while it is inside.</summary>
public sealed class ModesBuffImmortal : ModesAction
{
    public override void Execute(ObstacleBase target, object? user = null, Action? onCompleted = null) =>
        Ship?.ShipHitbox.HoldProtection(target);

    public override void RemoveExecute(ObstacleBase target, object? user = null, Action? onCompleted = null) =>
        Ship?.ShipHitbox.ReleaseProtection(target);
}

/// <summary>One configuration of the material mode's zones: what they do, how large they are and where they go.</summary>
/// <param name="SpawnArea">The kth zone goes to a random point of the kth area.</param>
/// <param name="IsLimit">True to act once per entry, false to act again each period while the ship stays.</param>
public sealed record MaterialWaveObstacle(
    MaterialModeBuffType BuffType,
    MaterialModeBuffShape BuffShape,
    MaterialModeBuffSize BuffSize,
    IReadOnlyList<Area> SpawnArea,
    ModesAction? Action,
    bool IsLimit,
    string Description,
    RangeIntValue Count)
{
    /// <summary>A zone that invulnerability makes only blinks on for a while every so often.</summary>
    public const float ImmortalPeriod = 10;

    public bool IsBuff => BuffType is not (MaterialModeBuffType.HitDmgLaser or MaterialModeBuffType.DecreaseAttack
        or MaterialModeBuffType.DecreaseAttackSpeed);

    /// <summary>0.75, 1.5, 2.25 or 3.</summary>
    public float Scale => ((int)BuffSize + 1) * 0.75f;

    public void InitData(ObstacleBase zone) => zone.SetImmortalState(BuffType == MaterialModeBuffType.Immotal, ImmortalPeriod);

    public void Active(ObstacleBase zone) => Action?.Execute(zone);

    public void Deactive(ObstacleBase zone) => Action?.RemoveExecute(zone);
}

/// <summary>
/// A zone on the field of the material mode. While the ship is inside it runs its configuration's action, once per entry or
/// once a period, and shows its banner; leaving undoes the action. An invulnerability zone is on only part of the time.
/// </summary>
public sealed class ObstacleBase(SpriteView field, SpriteView icon, Trigger myCollider) : Component
{
    private const float BlinkOnSeconds = 3;

    // Seconds of the ship's stay to a repeated zone's next action; it waits where it stood while the ship is away.
    private Countdowner durationCd;

    // The blink is counted in the zone's own tick and switches the trigger on there. Switched on from a routine, later in the
    // tick, the trigger would join the physics after what the other parts enabled this tick, and runs would come out otherwise.
    private Countdowner immortalCd;
    private bool immortal;
    private float immortalDurationTime;

    public Sprite BuffSprite { get; init; } = "icons/upgrade";

    public Sprite DebuffSprite { get; init; } = "icons/warning";

    public MaterialWaveObstacle? ObstacleData { get; private set; }

    /// <summary>The period of a repeated zone; the health actions set it each time they run.</summary>
    public float DurationTime { get; set; }

    /// <summary>Whether the ship is inside now.</summary>
    public bool HasShip { get; private set; }

    public void Initialize()
    {
        immortal = HasShip = false;
        durationCd = default;
        SetOn(true);
    }

    public void ChangeRange(float multiScale) => Node.LocalScale = new Vector2(multiScale);

    public void SetImmortalState(bool isImmortal, float delayAttack) => (immortal, immortalDurationTime) = (isImmortal, delayAttack);

    public void SetData(MaterialWaveObstacle data)
    {
        ObstacleData = data;
        data.InitData(this);
        icon.Sprite = data.IsBuff ? BuffSprite : DebuffSprite;
        field.Tint = (data.IsBuff ? Palette.Good : Palette.Bad).WithAlpha(field.Tint.A);
        immortalCd.StartCountdown(immortalDurationTime);
    }

    protected override void OnTick()
    {
        if (!immortal)
        {
            return;
        }

        if (immortalCd.RunsOutEvery(immortalDurationTime))
        {
            Run(PlayImmortal());
        }
    }

    protected override void OnContactBegan(Trigger other) => Stay(other);

    protected override void OnContactHeld(Trigger other) => Stay(other);

    // Only the ship's own hull starts an effect, so only its leaving ends one.
    protected override void OnContactEnded(Trigger other)
    {
        if (IsShip(other) && HasShip)
        {
            Leave();
        }
    }

    private static ModeCombatPanel? Banner => IngameHUD.Instance.GetCombat<ModeCombatPanel>();

    private static bool IsShip(Trigger other) => other.Node.Find<ShipHitbox>() is not null;

    private void Stay(Trigger other)
    {
        if (!IsShip(other) || ObstacleData is not { } data)
        {
            return;
        }

        // A zone that acts once does so as the stay begins, and the banner shows once for each stay.
        var isArriving = !HasShip;
        HasShip = true;
        if (!data.IsLimit)
        {
            if (durationCd.IsTimeOut)
            {
                data.Active(this);
                durationCd.StartCountdown(DurationTime);
            }
            else
            {
                durationCd.Countdowning(Clock.Delta);
            }
        }
        else if (isArriving)
        {
            data.Active(this);
        }

        if (isArriving)
        {
            Banner?.PlayModesBuffEffect(data.IsBuff, data.Description);
        }
    }

    private void Leave()
    {
        HasShip = false;
        ObstacleData?.Deactive(this);
        Banner?.StopModesBuffEffect();
    }

    // The zone stays on for a few seconds of each period; switching it off over the ship counts as the ship leaving.
    private IEnumerator<Wait> PlayImmortal()
    {
        SetOn(true);
        yield return Wait.Seconds(BlinkOnSeconds);
        if (HasShip)
        {
            Leave();
        }

        SetOn(false);
    }

    private void SetOn(bool on)
    {
        myCollider.Enabled = on;
        icon.Node.SetActive(on);
        field.Node.SetActive(on);
    }
}
