/*
 * Builds the data of two upgrade systems: the linked tree from the public Tree method and the flat
 * list from the parameterless Older method. Tree creates nodes as locals, from the roots upwards,
 * because each node's Requires holds references to nodes that must already exist. Stat makes the
 * nodes that raise a stat and After makes the links, while the four specials are written out in
 * place as their own types. The finished nodes are then listed in Datas, whose order is separate
 * from the order in which they are declared.
 */
using Starwake.Content.Account;
using static Starwake.Content.Account.StatKinds;

namespace Starwake.Content.Economy;

/// <summary>The ability tree: an offensive branch on the left, a defensive one on the right, and a trunk of specials.</summary>
internal static class AbilityContent
{
    /// <summary>The levels of a stat node, and so the level that every link asks for.</summary>
    private const int Levels = 5;

    /// <summary>
    /// Place is (column, row): column -1 is the offensive branch, 0 the trunk and 1 the defensive
    /// branch, with rows counted from 0 to 7. Position and links are independent, so moving a node
    /// on the grid does not change what it requires, and changing its links does not move it.
    /// </summary>
    public static NewAbilityData Tree()
    {
        // The three nodes of row 0 pass no prerequisites, so After gives them an empty Requires
        // array and they are the roots of the tree.
        var guns = Stat("Gunnery", "attack", (-1, 0), Attack, 8, "Every shot hits harder.");
        var hull = Stat("Plating", "health", (1, 0), Hp, 80, "More hull to lose.");
        var salvage = Stat("Salvager", "chips", (0, 0), Chips, 0.03f, "Bring more chips home from every run.");
        var trigger = Stat("Hair Trigger", "attack-speed", (-1, 1), FireRate, 0.015f, "Your guns cycle faster.", guns);
        var medic = Stat("Field Medic", "healing", (1, 1), Healing, 0.05f, "Every repair restores more.", hull);
        var reroll = new AbilityFreeReroll
        {
            Name = "Second Opinion",
            Description = "The mod choice offers a free reroll.",
            Icon = "abilities/free-reroll",
            Place = (0, 1),
            PointRequire = 2,
            Requires = After(salvage),
        };
        var eye = Stat("Keen Eye", "crit-chance", (-1, 2), CritChance, 1, "Land critical hits more often.", trigger);
        var armour = Stat("Ablative Skin", "defense", (1, 2), Armour, 0.01f, "Take less damage from every hit.", medic);
        // Links may cross columns: this trunk node hangs off Hair Trigger in the offensive branch,
        // not off Second Opinion below it. No special node is a prerequisite of another node,
        // which matters because After asks for level 5 and only Stat builds nodes with five levels
        // of values.
        var study = Stat("Quick Study", "experience", (0, 2), Experience, 0.02f, "Level up sooner in battle.", trigger);
        var coils = Stat("Rail Coils", "bullet-speed", (-1, 3), BulletSpeed, 0.6f, "Your shots fly faster.", eye);
        var bulkheads = Stat("Bulkheads", "health", (1, 3), Hp, 200, "A great deal more hull.", armour);
        var heal = new AbilityLevelUpHeal
        {
            Name = "Second Wind",
            Description = "Repair 5% of your HP at every level-up in battle.",
            Icon = "abilities/level-up-heal",
            Place = (0, 3),
            PointRequire = 3,
            HealPercent = 5,
            Requires = After(study, armour),
        };
        var rounds = Stat("Heavy Rounds", "attack", (-1, 4), Attack, 20, "Every shot hits much harder.", coils);
        var reflexes = Stat("Reflexes", "evasion", (1, 4), Dodge, 1, "Some hits miss you altogether.", bulkheads);
        var spoils = Stat("Spoils of War", "chips", (0, 4), Chips, 0.05f, "Bring many more chips home.", coils);
        var weakSpot = Stat("Weak Spots", "crit-damage", (-1, 5), CritDamage, 0.08f, "Critical hits do more damage.", rounds);
        var nanites = Stat("Nanite Swarm", "healing", (1, 5), Healing, 0.08f, "Every repair restores much more.", reflexes);
        var start = new AbilityStartedPattern
        {
            Name = "Head Start",
            Description = "Choose a mod before the first wave.",
            Icon = "abilities/start-pick",
            Place = (0, 5),
            PointRequire = 4,
            Requires = After(spoils, rounds),
        };
        var warheads = Stat("Warheads", "blast", (-1, 6), BlastRadius, 0.05f, "Your explosions reach further.", weakSpot);
        var ghost = Stat("Ghost Drive", "evasion", (1, 6), Dodge, 1, "Even more hits miss you.", nanites);
        var veteran = Stat("Veteran", "experience", (0, 6), Experience, 0.03f, "Level up sooner still.", weakSpot);
        var ace = Stat("Ace", "attack", (-1, 7), AttackPercent, 0.04f, "All of your attack grows.", warheads);
        var fortress = Stat("Fortress", "health", (1, 7), HpPercent, 0.04f, "All of your HP grows.", ghost);
        var life = new AbilityExtraLife
        {
            Name = "Phoenix",
            Description = "Start every run with an extra life.",
            Icon = "abilities/extra-life",
            Place = (0, 7),
            PointRequire = 5,
            Requires = After(ghost),
        };

        // Datas runs row by row and from left to right within a row, so a node's index is 3 * row
        // + column + 1. Second Wind at (0, 3) gives 3 * 3 + 0 + 1 = 10, its index in the list. A
        // node that is declared above but left out of Datas can still be named in a link, yet is
        // not in the list itself.
        return new NewAbilityData
        {
            PriceItemId = ItemId.Chip,
            ResetPrice = Lines.Gems(100),
            TimeFreeReset = 7,

            // Saves go by position: append nodes, never reorder them.
            Datas =
            [
                guns, salvage, hull, trigger, reroll, medic, eye, study, armour, coils, heal, bulkheads,
                rounds, spoils, reflexes, weakSpot, start, nanites, warheads, veteran, ghost, ace, life, fortress,
            ],
        };
    }

    /// <summary>The abilities from before the tree, which only the developer's panel reaches. Saves go by position.</summary>
    public static AbilityCollectorData Older() => new()
    {
        NormalAbilityDatas =
        [
            Older("Gunnery", "attack", Attack, 10, "Every shot hits harder."),
            Older("Plating", "health", Hp, 100, "More hull to lose."),
            Older("Hair Trigger", "attack-speed", FireRate, 0.02f, "Your guns cycle faster."),
            Older("Keen Eye", "crit-chance", CritChance, 1, "Land critical hits more often."),
            Older("Reflexes", "evasion", Dodge, 1, "Some hits miss you altogether."),
            Older("Salvager", "chips", Chips, 0.03f, "Bring more chips home from every run."),
        ],
    };

    /// <summary>
    /// Makes one entry of the older list, with five values worked out as in Stat. The modifiers
    /// here are flat for whatever stat is passed, so a percentage stat would need the choice of
    /// type that Stat makes.
    /// </summary>
    private static AbilityData Older(string name, string icon, StatHardData stat, float perLevel, string text) =>
        new(name, new(stat, [.. Enumerable.Range(1, Levels).Select(level => new StatModifier(MathF.Round(perLevel * level, 3), StatModType.Flat))]))
        {
            Icon = "abilities/" + icon,
            Description = text,
        };

    private static NewAbilityItemData Stat(
        string name, string icon, (int, int) place, StatHardData stat, float perLevel, string text, params NewAbilityItemData[] after)
    {
        // Only the two percentage stats add a percentage. Ace's 0.04 is therefore a share of
        // attack, while the 0.015 of Hair Trigger is added as a plain number.
        var type = stat == AttackPercent || stat == HpPercent ? StatModType.PercentAdd : StatModType.Flat;
        // Each entry is the per-level amount times the level, not the step from the level before:
        // Gunnery's 8 gives 8, 16, 24, 32 and 40. Rounding to three decimals removes float noise
        // from products such as 0.015 * 3, but it also limits how fine an amount can be, as 0.0004
        // would give 0 at level 1.
        var values = Enumerable.Range(1, Levels).Select(level => new StatModifier(MathF.Round(perLevel * level, 3), type));
        return new NewAbilityItemData
        {
            Name = name,
            Description = text,
            Icon = "abilities/" + icon,
            Place = place,
            AbilityStat = new AbilityStatInfo(stat, [.. values]),
            Requires = After(after),
        };
    }

    /// <summary>
    /// Turns each given node into a demand for its top level, in the order given, so After(study,
    /// armour) yields two entries at level 5.
    /// </summary>
    private static AbilityRequireInfo[] After(params NewAbilityItemData[] nodes) =>
        [.. nodes.Select(node => new AbilityRequireInfo(node, Levels))];
}
