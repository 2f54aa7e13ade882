namespace Starwake.Game.Ship;

/// <summary>One of the ship's level-ups has completed.</summary>
public readonly record struct OnShipLevelUpInGame(ShipBase Ship) : IEventParams;

/// <summary>Counts the run's experience and turns it into levels, each of which earns a mod choice.</summary>
public sealed class ShipLevel : CombatPart
{
    public const int StartLevel = 1;

    /// <summary>Real seconds from a level-up to its choice, in the modes that do not wait for the wave's end.</summary>
    private const float ChoiceDelay = 0.5f;

    private bool isLeveling;
    private bool startPatternAbility;
    private int choicesEarnedWhileDead;

    /// <summary>The experience gathered towards the next level.</summary>
    public event Action<float>? OnNumberExpChanged;

    /// <summary>The fraction of the way to the next level.</summary>
    public event Action<float>? OnPercentExpChanged;

    /// <summary>
    /// A threshold was crossed. The listener owes one <see cref="LevelUp"/> for each; with none it follows at once.
    /// </summary>
    public event Action? OnLeveling;

    /// <summary>A level-up has completed; carries the current level.</summary>
    public event Action<int>? OnLevelChanged;

    /// <summary>One more mod choice is pending. The listener calls <see cref="EndLeveluping"/> once it has shown that.</summary>
    public event Action? OnChoiceEarned;

    /// <summary>The mode wants the pending choice made now, in mid-wave.</summary>
    public event Action? OnChoiceDue;

    /// <summary>Rises as soon as a threshold is crossed.</summary>
    public int CurrentLevel { get; private set; } = StartLevel;

    /// <summary>The level as the player sees it: it catches up when a level-up completes.</summary>
    public int ShownLevel { get; private set; } = StartLevel;

    /// <summary>The level up to which the mod choices have been made. Each pick raises it.</summary>
    public int CurrentUpgradeLevel { get; set; } = StartLevel;

    public float CurrentEXP { get; private set; }

    public float TotalEXP { get; private set; }

    /// <summary>Choices earned and not yet made.</summary>
    public int UpgradePoint => CurrentLevel - CurrentUpgradeLevel;

    public bool HasUpgradePoint => UpgradePoint > 0;

    /// <summary>The run's first pick is a pattern, unless an ability has granted one at the start.</summary>
    public bool HasMustChooseAttackMod => CurrentUpgradeLevel == StartLevel && !startPatternAbility;

    private ShipBase Ship => field ??= Get<ShipBase>();

    public float ExpNeedNextLevel() => GameManager.GameController.ExpShipNeed(CurrentLevel);

    /// <summary>Reaches at most one level, however large the gain; the rest waits for the next one.</summary>
    public void AddExp(float exp)
    {
        var gain = exp * (1 + Ship.ShipStat.ExpGain.Value);
        var need = ExpNeedNextLevel();
        TotalEXP += gain;
        CurrentEXP += gain;
        if (CurrentEXP >= need)
        {
            CurrentEXP -= need;
            StartLeveluping();
        }
        else if (!isLeveling)
        {
            ReportExp();
        }
    }

    /// <summary>Reaches the next level, and holds experience reports back while that is shown.</summary>
    public void StartLeveluping()
    {
        isLeveling = true;
        CurrentLevel++;
        (OnLeveling ?? LevelUp)();
    }

    /// <summary>Completes one level-up: its mods, its growth and its choice.</summary>
    public void LevelUp()
    {
        ShownLevel = CurrentLevel;
        OnLevelChanged?.Invoke(CurrentLevel);
        foreach (var mod in Ship.ShipSkill.LevelupMods)
        {
            mod.ActionLevelup(Ship);
        }

        Grow(Ship.ShipStat);
        if (Ship.IsDie())
        {
            choicesEarnedWhileDead++;
        }
        else
        {
            ShowChooseMod();
        }

        EventDispatcher.Instance.Dispatch(new OnShipLevelUpInGame(Ship));
    }

    /// <summary>Lets the bar catch up with the experience gathered while a level-up was shown.</summary>
    public void EndLeveluping()
    {
        if (CurrentLevel > StartLevel)
        {
            isLeveling = false;
            ReportExp();
        }
    }

    public void EnableAbilityStartPattern() => startPatternAbility = true;

    internal void Revive()
    {
        for (; choicesEarnedWhileDead > 0; choicesEarnedWhileDead--)
        {
            ShowChooseMod();
        }

        // A choice whose moment fell in the ship's death is still pending.
        if (HasUpgradePoint)
        {
            ScheduleChoice();
        }
    }

    private void ReportExp()
    {
        OnNumberExpChanged?.Invoke(CurrentEXP);
        OnPercentExpChanged?.Invoke(CurrentEXP / ExpNeedNextLevel());
    }

    private void Grow(ShipStat stat)
    {
        stat.DamageExtend += Math.Max(0, stat.AttackPerLevel.Value);
        var hp = stat.HpPerLevel.Value;
        if (hp > 0)
        {
            stat.MaxHP.AddModifier(new StatModifier(hp, StatModType.Flat));
            Ship.ShipHealth.Heal(hp);
        }
    }

    private void ShowChooseMod()
    {
        SoundManager.PlayLevelup();
        (OnChoiceEarned ?? EndLeveluping)();
        ScheduleChoice();
        GameManager.GameController.OnLevelUp();
    }

    private void ScheduleChoice()
    {
        if (IngameData.CurrentGameMode is GameMode.Infinity or GameMode.EventGear or GameMode.EventBoss)
        {
            Delay.Call(ChoiceDelay, RaiseChoiceDue, Node);
        }
    }

    private void RaiseChoiceDue()
    {
        if (!Ship.IsDie() && HasUpgradePoint && GameManager.GameState is GameState.Playing or GameState.Pause)
        {
            OnChoiceDue?.Invoke();
        }
    }
}
