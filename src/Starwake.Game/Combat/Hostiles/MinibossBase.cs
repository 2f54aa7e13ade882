namespace Starwake.Game.Combat.Hostiles;

/// <summary>A miniboss has entered or left the field.</summary>
public readonly record struct OnMinibossSpawnParam(MinibossBase MinibossBase, bool IsSpawn) : IEventParams;

/// <summary>The root of a miniboss.</summary>
public class MinibossBase : CapitalBase
{
    public MinibossBase() => Type = EnemyType.Miniboss;

    public MinibossAttack MinibossAttack => field ??= Get<MinibossAttack>();

    /// <summary>Its row in the mode's table of minibosses.</summary>
    public int MinibossIndex { get; set; }

    /// <summary>Counts for the seasonal defeat events.</summary>
    public bool IsMainBoss { get; set; } = true;

    /// <summary>Off for the child bodies of a miniboss that is made of several.</summary>
    public bool CanDispatchMinibossSpawn { get; set; } = true;

    /// <summary>Its special attack is running.</summary>
    public bool IsSpecialState { get; set; }

    public override void Initialize()
    {
        IsSpecialState = false;
        base.Initialize();
        Announce(isSpawn: true);
    }

    public override void Destroy()
    {
        base.Destroy();
        Announce(isSpawn: false);
    }

    protected override void DispatchOnDie()
    {
        if (IsMainBoss && GameManager.GameMode is GameMode.EventHalloween or GameMode.EventXmas)
        {
            var isXmas = GameManager.GameMode == GameMode.EventXmas;
            EventDispatcher.Instance.Dispatch(isXmas ? EventKey.XmasDefeatMiniBoss : EventKey.HalloweenDefeatMiniBoss);
        }
    }

    private void Announce(bool isSpawn)
    {
        if (CanDispatchMinibossSpawn)
        {
            EventDispatcher.Instance.Dispatch(new OnMinibossSpawnParam(this, isSpawn));
        }
    }
}

/// <summary>A miniboss's skills, and the special attack that some kinds add.</summary>
public class MinibossAttack : CapitalAttack
{
    public MinibossBase MinibossBase => field ??= Get<MinibossBase>();

    public AttackComponent? SpecialAttack { get; set; }

    protected override AttackComponent? ExtraAttack => SpecialAttack;

    private bool IsSpecialRunning => SpecialAttack is not null && CurrentAttack == SpecialAttack;

    public override void ChooseAttack()
    {
        if (!IsSpecialRunning)
        {
            base.ChooseAttack();
        }
    }

    public override void EndAttack()
    {
        if (IsSpecialRunning)
        {
            EndSpecialAttack();
        }

        base.EndAttack();
    }

    public void StartSpecialAttack()
    {
        if (SpecialAttack is not null)
        {
            SetCurrentAttack(SpecialAttack);
        }
    }

    public void EndSpecialAttack() => MinibossBase.IsSpecialState = false;
}
