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

    /// <summary>The parent whose bar this body is a part of, if it is one of several.</summary>
    public MinibossBase? Whole { get; set; }

    /// <summary>Its special attack is running.</summary>
    public bool IsSpecialState { get; set; }

    /// <summary>What a kind runs beside its states, such as escorts or a phase shield. Each follows the body's own step.</summary>
    public CombatPart[] Traits { get; init; } = [];

    public override void PreloadIngame()
    {
        base.PreloadIngame();
        Array.ForEach(Traits, static trait => trait.PreloadIngame());
    }

    public override void Initialize()
    {
        IsSpecialState = false;
        Whole = null;
        base.Initialize();
        Announce(isSpawn: true);
        Array.ForEach(Traits, static trait => trait.Initialize());
    }

    public override void Updating()
    {
        base.Updating();

        // That step may have been its last.
        if (IsInitialized)
        {
            Array.ForEach(Traits, static trait => trait.Updating());
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        Announce(isSpawn: false);
        Array.ForEach(Traits, static trait => trait.Destroy());
    }

    /// <summary>Killed on its way in, it must still free the ship's guns: its escorts may be left.</summary>
    public override void Die()
    {
        BeginFight();
        base.Die();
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

    /// <summary>Cuts the running skill off, and starts the special attack in its place.</summary>
    public void BreakInWithSpecial()
    {
        StopAttack();
        StartSpecialAttack();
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
