/*
 * Sells random ability upgrades for chips and points, and passes the count of upgrades bought on
 * to GameResources.AbilityData when a save is first converted. Upgrade draws an ability and levels
 * it, which announces its stat; ApplyData announces the stats of unlocked abilities, and Reload
 * takes them back. Both save formats go through Load, which differs only in the flag's key and in
 * how a level is read.
 */
using System.Text.Json.Nodes;

namespace Starwake.Game.App.Progress;

/// <summary>The abilities that came before the tree. A load hands the number of upgrades bought to the tree, once.</summary>
public sealed class AbilityCollectorData : ISaveLoadable
{
    /// <summary>The last two upgraded, which are passed over while any other can be raised.</summary>
    private readonly Queue<AbilityData> upgradedAbilities = [];
    private int upgradesBought;
    private bool converted;

    public IReadOnlyList<AbilityData> NormalAbilityDatas { get; init; } = [];

    public int CurrentPointUpgrade { get; set; }

    /// <summary>
    /// Rises by 500 with each upgrade: 500 for the first, 2000 after three.
    /// </summary>
    public ItemStack Price => new(ItemId.Chip, upgradesBought * 500 + 500);

    public bool CanUpgrade =>
        GameResources.Inventory.EnoughPrice(Price) && CurrentPointUpgrade > 0 && NormalAbilityDatas.Any(ability => !ability.IsMaxLevel);

    /// <summary>Spends a point on a random ability. The caller checks <see cref="CanUpgrade"/> and pays first.</summary>
    public AbilityData Upgrade()
    {
        CurrentPointUpgrade--;
        upgradesBought++;
        var open = NormalAbilityDatas.Where(ability => !ability.IsMaxLevel).ToList();
        // With A and B drawn last, only C is left to pick; if just A and B can still be raised,
        // the queue is cleared and both are open again. So the pick has a candidate as long as one
        // ability is below its maximum.
        if (open.All(upgradedAbilities.Contains))
        {
            upgradedAbilities.Clear();
        }

        open.RemoveAll(upgradedAbilities.Contains);
        var chosen = Dice.Play.Pick(open);
        upgradedAbilities.Enqueue(chosen);
        if (upgradedAbilities.Count > 2)
        {
            upgradedAbilities.Dequeue();
        }

        chosen.Levelup();
        return chosen;
    }

    public void ApplyData()
    {
        foreach (var ability in NormalAbilityDatas)
        {
            ability.Apply();
        }
    }

    /// <summary>Takes back every ability's stat and locks it.</summary>
    public void Reload()
    {
        foreach (var ability in NormalAbilityDatas)
        {
            // Must run before the level is locked, because Remove finds the modifier by the
            // current level and does nothing on a locked ability.
            ability.Remove();
            ability.CurrentLevel = AbilityData.Locked;
        }
    }

    public JsonNode Save2Json() => new JsonObject
    {
        ["nas"] = NormalAbilityDatas.ToJsonArray(ability => ability.CurrentLevel),
        ["cpu"] = CurrentPointUpgrade,
        ["cl"] = upgradesBought,
        ["cvt"] = converted,
    };

    public JsonNode SaveToJson() => new JsonObject
    {
        ["nas"] = NormalAbilityDatas.ToJsonArray(ability => new JsonObject { ["cl"] = ability.CurrentLevel }.ToJsonString()),
        ["cas"] = "",
        ["cpu"] = CurrentPointUpgrade,
        ["cl"] = upgradesBought,
        ["converted"] = converted,
    };

    public void LoadFJson(SaveNode node) => Load(node, "cvt", level => level);

    public void LoadFromJson(SaveNode record) => Load(record, "converted", ability => ability.Record()["cl"]);

    private void Load(SaveNode node, string convertedKey, Func<SaveNode, SaveNode> levelOf)
    {
        converted = node[convertedKey].Bool();
        // Nothing else is read from a converted save, so abilities that are still locked stay so
        // and ApplyData announces nothing for them.
        if (converted)
        {
            return;
        }

        foreach (var (index, ability) in NormalAbilityDatas.Index())
        {
            // The level is an index into the ability's values: with five of them the bounds are -1
            // and 4.
            ability.CurrentLevel = levelOf(node["nas"][index]).IntIn(AbilityData.Locked, ability.NumberLevel - 1, AbilityData.Locked);
        }

        CurrentPointUpgrade = node.IsEmpty ? 1 : node["cpu"].Amount();
        upgradesBought = node["cl"].Amount();
        // Both save methods write this flag, which keeps a later load from handing the same
        // upgrades over again.
        converted = true;
        GameResources.AbilityData.OldVersionRestorePoint(upgradesBought);
    }
}
