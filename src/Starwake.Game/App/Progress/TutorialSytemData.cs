using System.Text.Json.Nodes;

namespace Starwake.Game.App.Progress;

/// <summary>Which tutorials the player has finished, and which of a new player's gifts have been given.</summary>
public sealed class TutorialSytemData : ISaveLoadable
{
    /// <summary>Skills open with the fourth zone.</summary>
    private const int SkillsZoneIndex = 3;

    public required ItemStack RewardKey { get; init; }

    public required ItemStack RewardEnergy { get; init; }

    public bool FinishTutorialIntroduce { get; set; }

    public bool FinishTutorialOpenChest { get; set; }

    public bool FinishTutorialEquipment { get; set; }

    public bool FinishTutorialPlayGame { get; set; }

    public bool FinishTutorialOpenSkill { get; set; }

    public bool FinishTutorialEquipSkills
    {
        get;
        set
        {
            field = value;
            IsOpenSkillTutorial = false;
        }
    }

    public bool FinishInfinityTutorial { get; set; }

    public bool GaveKey { get; set; }

    public bool GaveEnergy { get; set; }

    /// <summary>The free first skill pack is used.</summary>
    public bool GaveSkill { get; set; }

    /// <summary>The last campaign win was far enough in for the endless tutorial. Not saved.</summary>
    public bool FirstConditonInfinity { get; set; }

    /// <summary>The skill-pack tutorial is on screen. Not saved.</summary>
    public bool IsOpenSkillTutorial { get; set; }

    public bool FinishFree => FinishTutorialIntroduce && FinishTutorialOpenChest && FinishTutorialEquipment;

    public bool FinishAllTutorial => FinishFree && FinishTutorialPlayGame;

    public bool CanActiveSkills => GameResources.ConquerorData.UnlockZone >= SkillsZoneIndex;

    public bool CanShowOpenSkillTutorial => FinishFree && !FinishTutorialOpenSkill && CanActiveSkills;

    public bool CanShowEquipSkillsTutorial => FinishFree && FinishTutorialOpenSkill && !FinishTutorialEquipSkills;

    public bool CanShowTutorialPlayInfinity =>
        FinishFree && FirstConditonInfinity && !FinishInfinityTutorial && GameResources.ConquerorData.IsEndlessOpen;

    /// <summary>Skips the opening tutorials, gifts included. Those of skills and the endless mode still come.</summary>
    public void SetFinishAllTutorial()
    {
        FinishTutorialIntroduce = FinishTutorialOpenChest = FinishTutorialEquipment = FinishTutorialPlayGame = true;
        GaveKey = GaveEnergy = true;
    }

    /// <summary>However the introduction ends, it brings its gifts, and only once.</summary>
    public void FinishIntroduction()
    {
        FinishTutorialIntroduce = true;
        GetRewardKey();
        GetRewardEnergy();
    }

    public void GetRewardKey()
    {
        var isDue = !GaveKey;
        GaveKey = true;
        if (isDue && GameResources.Inventory.AmountOf(RewardKey.Id) == 0)
        {
            GameResources.Inventory.Add(RewardKey.Id, 1);
        }
    }

    public void GetRewardEnergy()
    {
        if (!GaveEnergy)
        {
            GaveEnergy = true;
            GameResources.Inventory.Add(RewardEnergy);
        }
    }

    public JsonNode Save2Json() => new JsonObject
    {
        ["fti"] = FinishTutorialIntroduce,
        ["ftoc"] = FinishTutorialOpenChest,
        ["fte"] = FinishTutorialEquipment,
        ["ftos"] = FinishTutorialOpenSkill,
        ["ftes"] = FinishTutorialEquipSkills,
        ["ftpg"] = FinishTutorialPlayGame,
        ["ftpi"] = FinishInfinityTutorial,
        ["tgv"] = GaveKey,
        ["tge"] = GaveEnergy,
        ["tgs"] = GaveSkill,
    };

    public JsonNode SaveToJson() => new JsonObject
    {
        ["fti"] = FinishTutorialIntroduce,
        ["fte"] = FinishTutorialEquipment,
        ["ftos"] = FinishTutorialOpenSkill,
        ["ftes"] = FinishTutorialEquipSkills,
        ["foc"] = FinishTutorialOpenChest,
        ["fpg"] = FinishTutorialPlayGame,
        ["gk"] = GaveKey,
        ["ge"] = GaveEnergy,
        ["gs"] = GaveSkill,
        ["fpi"] = FinishInfinityTutorial,
    };

    public void LoadFJson(SaveNode node) => Load(node, chest: "ftoc", play: "ftpg", endless: "ftpi", key: "tgv", energy: "tge");

    public void LoadFromJson(SaveNode record) => Load(record, chest: "foc", play: "fpg", endless: "fpi", key: "gk", energy: "ge");

    private void Load(SaveNode node, string chest, string play, string endless, string key, string energy)
    {
        FinishTutorialIntroduce = node["fti"].Bool();
        FinishTutorialOpenChest = node[chest].Bool();
        FinishTutorialEquipment = node["fte"].Bool();
        FinishTutorialOpenSkill = node["ftos"].Bool();
        FinishTutorialEquipSkills = node["ftes"].Bool();
        FinishTutorialPlayGame = node[play].Bool();
        FinishInfinityTutorial = node[endless].Bool();
        GaveKey = node[key].Bool();
        GaveEnergy = node[energy].Bool();

        // A player who left in the middle of the skill tutorial gets its free pack again, or could not finish it.
        GaveSkill = FinishTutorialOpenSkill;
    }
}
