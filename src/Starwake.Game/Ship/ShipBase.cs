namespace Starwake.Game.Ship;

/// <summary>The ship has been set up for a run.</summary>
public readonly record struct OnShipInitilized(ShipBase Ship) : IEventParams;

/// <summary>The player's ship: the one way to its parts, and the keeper of its lives, its chips and its death.</summary>
/// <remarks>Each run builds its own ship, so no part has anything of an earlier run to forget.</remarks>
public sealed class ShipBase : CharacterBase
{
    /// <summary>Game seconds from the last hit to the blast.</summary>
    private const float DeathBlastDelay = 1;

    /// <summary>Carries the new total.</summary>
    public event Action<int>? OnChipChanged;

    public ShipAttack ShipAttack => field ??= Get<ShipAttack>();

    public ShipMove ShipMove => field ??= Get<ShipMove>();

    public ShipHealth ShipHealth => field ??= Get<ShipHealth>();

    public ShipStat ShipStat => field ??= Get<ShipStat>();

    public ShipHitbox ShipHitbox => field ??= Get<ShipHitbox>();

    public ShipSkill ShipSkill => field ??= Get<ShipSkill>();

    public ShipLevel ShipLevel => field ??= Get<ShipLevel>();

    public ShipSkin ShipSkin => field ??= Get<ShipSkin>();

    /// <summary>Where the first drone flies.</summary>
    public required Node DroneLeftPos { get; init; }

    /// <summary>Where the second drone flies.</summary>
    public required Node DroneRightPos { get; init; }

    /// <summary>Where the health bar floats.</summary>
    public required Node ShipTopTrans { get; init; }

    /// <summary>Marks the small core that takes hits. It shows together with the health bar.</summary>
    public required Node ShipHealthPoint { get; init; }

    /// <summary>Extra lives left.</summary>
    public int ShipLives { get; private set; }

    public int ChipCollection { get; private set; }

    /// <summary>From <see cref="StartRevive"/> until the flight back in has ended.</summary>
    public bool IsReviving { get; private set; }

    private ShipPreDieEffect PreDieEffect => field ??= Get<ShipPreDieEffect>();

    public override void Initialize()
    {
        base.Initialize();
        ShipSkin.Initialize();
        EventDispatcher.Instance.Dispatch(new OnShipInitilized(this));
    }

    public void AddLives() => ShipLives++;

    public void SubLives() => ShipLives = Math.Max(0, ShipLives - 1);

    public bool CanReviveImediate() => ShipLives > 0;

    public void AddChip(int chip)
    {
        ChipCollection += chip;
        OnChipChanged?.Invoke(ChipCollection);
    }

    public override void Killing(CharacterBase victim)
    {
        var mods = ShipSkill.KillMods;
        for (var i = 0; i < mods.Count; i++)
        {
            mods[i].ActionKill(this, victim);
        }
    }

    /// <summary>An assist sets the kill mods off just as a kill does.</summary>
    public override void Assising(CharacterBase victim) => Killing(victim);

    /// <summary>Spends an extra life if there is one. Nobody is credited with the ship, and it stays the run's ship.</summary>
    public override void Die()
    {
        ShipHealth.HideBar();
        if (CanReviveImediate() || GameManager.IsTrial)
        {
            SubLives();
            StartRevive();
            return;
        }

        PreDieEffect.StartEffect();
        Run(DeathBlast());
        if (GameResources.ConquerorData.IsTut)
        {
            HandOverToAngel();
        }
        else
        {
            GameManager.PlayerDie();
            RaiseOnDie();
        }
    }

    /// <summary>Brings the ship back below the field, whole and shielded, with everything it had earned.</summary>
    public void StartRevive()
    {
        StopRoutines();
        PreDieEffect.StopEffect();
        Position = ShipMove.BelowField(2);
        Node.SetActive(true);
        IsReviving = true;
        ShipMove.Revive();
        ShipHealth.Revive();
        ShipHitbox.Revive();
        ShipSkill.ClearCountdownEffects();
        ShipLevel.Revive();
    }

    /// <summary>Leaves the field at the end of the run. The result still reads it, so it lasts as long as the scene.</summary>
    public override void SelfDestruction()
    {
        Destroy();
        Node.EndLife();
        Node.SetActive(false);
    }

    public override void RemoveMe()
    {
    }

    /// <summary>The first flight in has ended.</summary>
    internal void Arrive()
    {
        ShipMove.EndMoveAppear();
        ShipAttack.ChangeStateShot(true);
        ShipHealth.ShowBar();
        GameManager.LoadDrone();
        CombatPanel.Current.SkillSystem.Initialize();
    }

    internal void EndRevive() => IsReviving = false;

    /// <summary>In the introduction the ship's death is part of the story: the field is cleared and the angel takes over.</summary>
    private void HandOverToAngel()
    {
        var enemies = GameLoader.Enemies;
        for (var i = enemies.Count - 1; i >= 0; i = Math.Min(i, enemies.Count) - 1)
        {
            if (enemies[i] is MinibossBase miniboss)
            {
                miniboss.Die();
            }
            else
            {
                GameLoader.DespawnEnemy(enemies[i], cheat: true);
            }
        }

        IngameHUD.Instance.GetCombat<ConquerorCombatPanel>()?.CloseIntroduction();
    }

    private IEnumerator<Wait> DeathBlast()
    {
        yield return Wait.Seconds(DeathBlastDelay);
        PreDieEffect.StopEffect();
        Node.SetActive(false);
        Blast.Shake();
        Blast.Explode(Position);
        SoundManager.PlayShipDestroy();
    }
}
