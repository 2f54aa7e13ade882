using System.Globalization;

namespace Starwake.Game.Ship.Skills;

/// <summary>Whether a skill is triggered by its button or starts by itself.</summary>
public enum SkillType
{
    Active,
    Passive,
}

/// <summary>A skill: its ranks, the player's pieces of it, and the steps through which each kind acts in a run.</summary>
public class ItemSkillData : Item
{
    public SkillType Type { get; init; }

    /// <summary>The numbers shown to the player, one entry for each rank.</summary>
    public required IReadOnlyList<SkillRankData> SkillRankData { get; init; }

    /// <summary>The numbers that only the skill's behaviour reads, by rank.</summary>
    public IReadOnlyList<SkillRankData> PrivateSkillRankData { get; init; } = [];

    /// <summary>The stats that fill the numbered places of the description, in order.</summary>
    public IReadOnlyList<SkillRankItemType> DescribedStats { get; init; } = [];

    /// <summary>From 0.</summary>
    public int Rank { get; private set; }

    /// <summary>The pieces held.</summary>
    public int Amount { get; private set; }

    /// <summary>The first pieces have arrived and the player has not looked yet.</summary>
    public bool IsNew { get; set; }

    public bool IsOwn => Amount > 0 || Rank > 0;

    public bool IsPassive => Type == SkillType.Passive;

    public string TagName => IsPassive ? "(Passive)" : "(Active)";

    public bool IsMaxRank => Rank >= SkillRankData.Count - 1;

    public void InitData(int rank = 0, int amount = 0, bool isNew = false) => (Rank, Amount, IsNew) = (rank, amount, isNew);

    public bool IsEquip() => GameResources.SkillSystemData.GetSkillSelectedId() == Id;

    /// <summary>The pieces go to the skill, not to the inventory.</summary>
    public override void Claim(int amount)
    {
        IsNew |= !IsOwn;
        Amount = (int)Math.Min((long)Amount + amount, int.MaxValue);
    }

    public int PieceNeedToUpgrade() => GameResources.SkillSystemData.GetPieceNeedToUpgrade(Rank);

    public bool CanUpgradable() => !IsMaxRank && Amount >= PieceNeedToUpgrade();

    /// <summary>The caller offers this only while <see cref="CanUpgradable"/> holds.</summary>
    public void Upgrade()
    {
        Amount = Math.Max(0, Amount - PieceNeedToUpgrade());
        Rank++;
    }

    public float GetRatio() => Math.Min(1, (float)Amount / PieceNeedToUpgrade());

    public string GetAmountDescription() => IsMaxRank ? "Max" : FormattableString.Invariant($"{Amount}/{PieceNeedToUpgrade()}");

    public float GetStat(SkillRankItemType type) => GetStat(type, Rank);

    /// <summary>A rank beyond the table reads the last.</summary>
    public float GetStat(SkillRankItemType type, int rank) => SkillRankData[Math.Min(rank, SkillRankData.Count - 1)].GetStat(type);

    public float GetNextStat(SkillRankItemType type) => GetStat(type, Rank + 1);

    public float GetPrivateStat(SkillRankItemType type) =>
        PrivateSkillRankData[Math.Min(Rank, PrivateSkillRankData.Count - 1)].GetStat(type);

    /// <param name="hasNext">Each number is followed by that of the next rank, if there is one.</param>
    public string GetDescription(bool hasNext) => hasNext && !IsMaxRank
        ? Describe(type => $"{Show(type, Rank)}<color=green>({Show(type, Rank + 1)})</color>")
        : GetDescriptionByIndex(Rank);

    public string GetDescriptionByIndex(int rank) => Describe(type => Show(type, rank));

    // TODO(skills): the run steps, once ShipBase is there: Preload, IsReady(ship), StartAttack(ship), Updating, EndAttack(ship), ResetData.

    private string Describe(Func<SkillRankItemType, string> write) =>
        string.Format(CultureInfo.InvariantCulture, Description, [.. DescribedStats.Select(write)]);

    private string Show(SkillRankItemType type, int rank)
    {
        var isFraction = type is SkillRankItemType.PercentDamage or SkillRankItemType.PercentHp;
        return StatHardData.Number(GetStat(type, rank) * (isFraction ? 100 : 1));
    }
}
