namespace Starwake.Game.App.Economy.Abilities;

/// <summary>The ship starts every run with one more life.</summary>
public sealed class AbilityExtraLife : NewAbilityItemData
{
    public AbilityExtraLife() => EventDispatcher.Instance.AddListener<OnStartGame>(ApplyIngame);

    private void ApplyIngame()
    {
        if (Unlocked)
        {
            GameLoader.Current.Ship?.AddLives();
        }
    }
}

/// <summary>The ship is repaired a little at each of its level-ups.</summary>
public sealed class AbilityLevelUpHeal : NewAbilityItemData
{
    public AbilityLevelUpHeal() => EventDispatcher.Instance.AddListener<OnShipLevelUpInGame>(ApplyIngame);

    /// <summary>In percent of the ship's maximum HP.</summary>
    public float HealPercent { get; init; }

    private void ApplyIngame(OnShipLevelUpInGame levelUp)
    {
        if (Unlocked)
        {
            var health = levelUp.Ship.ShipHealth;
            health.AddHpWithHealingEffect((int)MathF.Ceiling(HealPercent * health.MaxHp / 100), hasBloodSucking: true);
        }
    }
}

/// <summary>The mod choice offers a free reroll: see <see cref="NewAbilityData.HasFreeReroll"/>.</summary>
public sealed class AbilityFreeReroll : NewAbilityItemData;

/// <summary>A run opens with a mod choice: see <see cref="NewAbilityData.HasStartedPattern"/>.</summary>
public sealed class AbilityStartedPattern : NewAbilityItemData;
