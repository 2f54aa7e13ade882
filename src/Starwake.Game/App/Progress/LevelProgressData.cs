using System.Text.Json.Nodes;

namespace Starwake.Game.App.Progress;

/// <summary>The account's level and experience, what they unlock, and the campaign's milestone rewards.</summary>
public sealed class LevelProgressData : ISaveLoadable
{
    private const int ExpPerWin = 1500;
    private const int UnreachableExp = 99_999_999;

    /// <summary>The level table, by level index.</summary>
    public required IReadOnlyList<ExpProgressInfor> ExpProgress { get; init; }

    /// <summary>The campaign milestones, claimed in order.</summary>
    public required IReadOnlyList<LevelProcessReward> Rewards { get; init; }

    public required UnlockFeature UnlockFeatures { get; init; }

    /// <summary>The level index, from 0.</summary>
    public int CurrentLv { get; set; }

    /// <summary>The level as the player sees it, which is what unlock thresholds are compared with.</summary>
    public int ShownLevel => CurrentLv + 1;

    /// <summary>Experience toward the next level.</summary>
    public int OwnedExp { get; set; }

    /// <summary>The last gain of experience raised the level.</summary>
    public bool NewLevelUnlock { get; set; }

    /// <summary>The shown level that the level-up popups have reached. A gain of several levels advances it by one.</summary>
    public int PointLevelup { get; set; } = 1;

    public bool MaxLevel => CurrentLv >= ExpProgress.Count - 1;

    public bool Upgradeable => !MaxLevel && OwnedExp >= GetExpNextLevel();

    public int GetCurrentLevel() => CurrentLv;

    public bool HasReached(int shownLevel) => ShownLevel >= shownLevel;

    public int GetExpNextLevel() => MaxLevel ? UnreachableExp : ExpProgress[CurrentLv + 1].Exp;

    public int GetMaxExpInLevel() => ExpProgress[Math.Min(CurrentLv + 1, ExpProgress.Count - 1)].Exp;

    /// <summary>The experience of a level index; −1 outside the table.</summary>
    public int GetMaxExpInLevel(int level) => ExpProgress.ElementAtOrDefault(level)?.Exp ?? -1;

    public float GetRatio() => (float)OwnedExp / GetMaxExpInLevel();

    public IReadOnlyList<ItemStack>? LevelReward(int level) => ExpProgress.ElementAtOrDefault(level)?.Rewards;

    /// <summary>Compares with the level index, so it turns true one level after the mod is announced.</summary>
    public bool CanUnlockMod(int modId) =>
        UnlockFeatures.UnlockMode.Any(entry => CurrentLv >= entry.LevelUnlock && entry.ModIDs.Contains(modId));

    /// <summary>Adds a share of a campaign win's experience.</summary>
    public void AddExp(float rate) => AddExp((int)(rate * ExpPerWin));

    public void AddExp(int amount)
    {
        OwnedExp = (int)Math.Clamp((long)OwnedExp + amount, 0, int.MaxValue);
        NewLevelUnlock = false;
        UpgradeLevel();
        EventDispatcher.Instance.Dispatch(new OnExpChange());
    }

    /// <summary>The index of the first unclaimed milestone; −1 when all are claimed.</summary>
    public int GetMinLevelClaimable() => Rewards.ToList().FindIndex(reward => !reward.Claimed);

    public (int Wave, int Zone) GetCurrentLevelClaimable() => MilestoneBeside(0);

    /// <summary>The milestone before the current one; its wave is −1 when there is none.</summary>
    public (int Wave, int Zone) GetPreLevelClaimable() => MilestoneBeside(-1);

    /// <summary>The milestone after the current one; its wave is −1 when there is none.</summary>
    public (int Wave, int Zone) GetNextLevelClaimable() => MilestoneBeside(1);

    public JsonNode Save2Json() =>
        new JsonObject { ["cl"] = CurrentLv, ["oe"] = OwnedExp, ["f"] = Rewards.ToList().FindLastIndex(reward => reward.Claimed) };

    public JsonNode SaveToJson() =>
        new JsonObject { ["cl"] = CurrentLv, ["oe"] = OwnedExp, ["cls"] = Rewards.ToJsonArray(reward => reward.Claimed) };

    public void LoadFJson(SaveNode node)
    {
        var lastClaimed = node.IsEmpty ? -1 : node["f"].IntIn(-1, Rewards.Count - 1);
        Load(node, index => index <= lastClaimed);
    }

    public void LoadFromJson(SaveNode record) => Load(record, index => record["cls"][index].Bool());

    private void Load(SaveNode node, Func<int, bool> isClaimed)
    {
        CurrentLv = node["cl"].IntIn(0, ExpProgress.Count - 1);
        OwnedExp = node["oe"].Amount();
        PointLevelup = ShownLevel;
        foreach (var (index, reward) in Rewards.Index())
        {
            reward.Claimed = isClaimed(index);
        }
    }

    private void UpgradeLevel()
    {
        if (!Upgradeable)
        {
            return;
        }

        while (Upgradeable)
        {
            OwnedExp -= GetExpNextLevel();
            CurrentLv++;
            ExpProgress[CurrentLv].ClaimReward();
            NewLevelUnlock = true;
            if (HasReached(UnlockFeatures.LevelUnlockAbility))
            {
                GameResources.AbilityCollectorData.CurrentPointUpgrade++;
            }
        }

        PointLevelup++;
        EventDispatcher.Instance.Dispatch(EventKey.OnLevelSystemUp);
    }

    private (int Wave, int Zone) MilestoneBeside(int offset)
    {
        var current = GetMinLevelClaimable() is >= 0 and var first ? first : Rewards.Count - 1;
        return Rewards.ElementAtOrDefault(current + offset) is { } reward ? (reward.Wave, reward.Zone) : (-1, Rewards[current].Zone);
    }
}
