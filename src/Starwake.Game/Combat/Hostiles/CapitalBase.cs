namespace Starwake.Game.Combat.Hostiles;

/// <summary>What minibosses and bosses, the capital ships, share: they idle, use a skill, move on, and idle again.</summary>
public abstract class CapitalBase : EnemyBase
{
    private bool isIdleAfterAppear;

    public CapitalAttack CapitalAttack => field ??= Get<CapitalAttack>();

    public CapitalMove CapitalMove => field ??= Get<CapitalMove>();

    public CapitalHitbox CapitalHitbox => field ??= Get<CapitalHitbox>();

    public float IdleTimeAfterAppear { get; set; } = 1;

    public float IdleTimeAfterAttack { get; set; } = 1;

    /// <summary>Seconds until the idle is over.</summary>
    public float IdleLeft { get; private set; }

    public override void Initialize()
    {
        IdleLeft = 0;
        base.Initialize();
        isIdleAfterAppear = false;
    }

    public void StartIdleAfterAppear()
    {
        isIdleAfterAppear = true;
        StartIdle(IdleTimeAfterAppear);
    }

    public void StartIdleAfterAttack() => StartIdle(IdleTimeAfterAttack);

    public void CountdownIdle() => IdleLeft -= Clock.Delta;

    public bool IsEndIdle() => IdleLeft <= 0;

    public void EndIdle()
    {
        if (isIdleAfterAppear)
        {
            isIdleAfterAppear = false;
            BeginFight();
        }
    }

    /// <summary>The idle after an entry is over. The ship has held its fire until now.</summary>
    protected virtual void BeginFight() => GameLoader.Ship?.ShipAttack.ChangeStateShot(true);

    private void StartIdle(float seconds)
    {
        IdleLeft = seconds;
        EnemyMove.StartMoveIdle();
    }
}
