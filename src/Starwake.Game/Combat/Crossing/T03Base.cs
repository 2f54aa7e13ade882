namespace Starwake.Game.Combat.Crossing;

/// <summary>A trap that crosses the field and hurts with its body, an area around it and its centre.</summary>
public sealed class T03Base : TrapBase
{
    public required RadiusHitbox RadiusHitbox { get; init; }

    public required RadiusHitbox CenterHitbox { get; init; }

    /// <summary>The centre's damage as a fraction of the trap's attack.</summary>
    public float CenterAtkPercent { get; init; } = 1;

    public override void Initialize()
    {
        base.Initialize();
        RadiusHitbox.SetDamage(TrapStat.Atk.Value, this);
        CenterHitbox.SetDamage((int)(CenterAtkPercent * TrapStat.Atk.Value), this);
    }

    protected override void OnContactBegan(Trigger other) => ObjectAttack.CollisionAttack(other.Node.Find<IHitbox>());
}

/// <summary>Switches a collider on in short pulses, so that whatever rests inside it is hit again at each.</summary>
public sealed class T03Attack(Trigger myCollider, float deltaAttack) : ObjectAttack
{
    private const int PulseTicks = 2;

    // After a pulse, the interval starts only this many ticks later.
    private const int SettleTicks = 2;

    private Countdowner untilPulse;
    private int ticksOn;

    public override void Initialize() => Rest(deltaAttack);

    public override void Updating()
    {
        untilPulse.Countdowning();

        // A pause has no physics steps, so it must not use up a pulse.
        if (untilPulse.IsCountdowning || Clock.Delta == 0)
        {
            return;
        }

        myCollider.Enabled = true;
        if (++ticksOn > PulseTicks)
        {
            Rest(deltaAttack + SettleTicks * Clock.RealDelta);
        }
    }

    private void Rest(float seconds)
    {
        myCollider.Enabled = false;
        ticksOn = 0;
        untilPulse.StartCountdown(seconds);
    }
}

/// <summary>A crossing that, in the introduction, runs straight down the middle of the screen.</summary>
public sealed class T03Move : CrossingMove
{
    private const float TutorialSpeed = 5;

    private static readonly Vector2 TutorialStart = new(0, 20);

    public override void StartMoveAppear()
    {
        if (GameResources.ConquerorData.IsTut)
        {
            Position = TutorialStart;
            HeadFor(-TutorialStart, TutorialSpeed);
        }
        else
        {
            base.StartMoveAppear();
        }
    }
}
