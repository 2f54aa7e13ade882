using System.Text.Json.Nodes;

namespace Starwake.Game.Ship.Skills;

/// <summary>The catalogue of skills, the one that is equipped, and the chest that gives their pieces.</summary>
public sealed class SkillSystemData : ISaveLoadable
{
    private const int GuaranteePeriod = 10;
    private const int PiecesBeyondTable = 100;
    private const float CooldownWithoutSkill = 100;

    private ItemSkillData? skillSelected;

    public required IReadOnlyList<ItemSkillData> AllSkills { get; init; }

    /// <summary>Entry k is the pieces that it takes to leave rank k.</summary>
    public required IReadOnlyList<int> PieceNeedToUpgrade { get; init; }

    public required SkillsPackData Pack { get; init; }

    /// <summary>The openings left, the guaranteed large one included: at 1 it is the next.</summary>
    public int Getx10In { get; private set; } = GuaranteePeriod;

    public bool HasSkill => skillSelected is not null;

    public bool IsPassive => skillSelected is { IsPassive: true };

    /// <summary>Equips a skill.</summary>
    public void AddSkill(ItemSkillData skill) => skillSelected = skill;

    public void RemoveSkill() => skillSelected = null;

    /// <summary>A selection that the player does not own is dropped.</summary>
    public ItemSkillData? GetSkillSelected() => skillSelected = skillSelected is { IsOwn: true } ? skillSelected : null;

    public int GetSkillSelectedId() => skillSelected?.Id ?? -1;

    public Sprite? GetSkillSelectIcon() => skillSelected?.Icon;

    public string GetSkillSelectName() => skillSelected?.Name ?? "";

    /// <summary>With its numbered places still unfilled.</summary>
    public string GetSkillSelectDescription() => skillSelected?.Description ?? "";

    public float GetTimeCooldown() => skillSelected?.GetStat(SkillRankItemType.CoolDown) ?? CooldownWithoutSkill;

    public int GetPieceNeedToUpgrade(int rank) => rank < PieceNeedToUpgrade.Count ? PieceNeedToUpgrade[rank] : PiecesBeyondTable;

    public bool UpgradeableAnySkill() => AllSkills.Any(skill => skill.IsNew || skill.CanUpgradable());

    /// <summary>Draws and grants the pieces of one chest. Paying is the caller's work.</summary>
    public (ItemSkillData Skill, int Count) OpenPack()
    {
        var count = GetRewardCount();
        var skill = GetRandomSkill();
        ClaimReward(skill, count);
        return (skill, count);
    }

    public int GetRewardCount() => Pack.GetRewardCount(forceX10: Getx10In == 1);

    public ItemSkillData GetRandomSkill() => Dice.Play.Pick(AllSkills);

    public void ClaimReward(ItemSkillData skill, int count)
    {
        UpdateGetX10In();
        skill.Claim(count);
    }

    public void UpdateGetX10In() => Getx10In = Getx10In > 1 ? Getx10In - 1 : GuaranteePeriod;

    public JsonNode Save2Json() => Save("i", "cr", "n");

    public JsonNode SaveToJson() => Save("ssi", "x10", "isNew");

    public void LoadFJson(SaveNode node) => Load(node, "i", "cr", "n");

    public void LoadFromJson(SaveNode record) => Load(record, "ssi", "x10", "isNew");

    private JsonObject Save(string selectedKey, string counterKey, string newKey) => new()
    {
        [selectedKey] = GetSkillSelectedId(),
        [counterKey] = Getx10In,
        ["r"] = AllSkills.ToJsonArray(skill => skill.Rank),
        ["a"] = AllSkills.ToJsonArray(skill => skill.Amount),
        [newKey] = AllSkills.ToJsonArray(skill => skill.IsNew),
    };

    private void Load(SaveNode node, string selectedKey, string counterKey, string newKey)
    {
        Getx10In = node.IsEmpty ? GuaranteePeriod : node[counterKey].IntIn(0, GuaranteePeriod);
        foreach (var (index, skill) in AllSkills.Index())
        {
            var rank = node["r"][index].IntIn(0, skill.SkillRankData.Count - 1);
            skill.InitData(rank, node["a"][index].Amount(), node[newKey][index].Bool());
        }

        var selectedId = node[selectedKey].Int();
        skillSelected = AllSkills.FirstOrDefault(skill => skill.Id == selectedId);
    }
}

/// <summary>One row of the skill chest's odds.</summary>
/// <param name="Rate">The highest roll, of 0 to 100, that takes this row unless an earlier row does.</param>
public readonly record struct RewardRate(int RewardCount, float Rate);

/// <summary>The skill chest's price and odds. The last row is also the guaranteed prize.</summary>
public sealed record SkillsPackData(ItemStack Price, params IReadOnlyList<RewardRate> RewardRate)
{
    public int GetRewardCount(bool forceX10)
    {
        if (forceX10)
        {
            return RewardRate[^1].RewardCount;
        }

        var roll = Dice.Play.Range(0, 101);
        return RewardRate.FirstOrDefault(row => row.Rate >= roll, RewardRate[0]).RewardCount;
    }
}
