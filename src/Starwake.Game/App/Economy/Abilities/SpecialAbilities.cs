namespace Starwake.Game.App.Economy.Abilities;

/// <summary>The ship starts every run with one more life.</summary>
public sealed class AbilityExtraLife : NewAbilityItemData
{
    public AbilityExtraLife() => EventDispatcher.Instance.AddListener<OnStartGame>(OnRunStarted);

    private void OnRunStarted()
    {
        // TODO(run): if (Unlocked) GameManager.Instance.GameLoader.Ship?.AddLives();
    }
}

/// <summary>The ship is repaired a little at each of its level-ups.</summary>
public sealed class AbilityLevelUpHeal : NewAbilityItemData
{
    // TODO(ship): listen to OnShipLevelUpInGame; while Unlocked heal ceil(HealPercent * max HP / 100) by AddHpWithHealingEffect(amount, true, false).

    /// <summary>In percent of the ship's maximum HP.</summary>
    public float HealPercent { get; init; }
}

/// <summary>The mod choice offers a free reroll: see <see cref="NewAbilityData.HasFreeReroll"/>.</summary>
public sealed class AbilityFreeReroll : NewAbilityItemData;

/// <summary>A run opens with a mod choice: see <see cref="NewAbilityData.HasStartedPattern"/>.</summary>
public sealed class AbilityStartedPattern : NewAbilityItemData;
