/*
 * Describes the ships that can be flown and expands each from a few starting numbers. Ships gives
 * Ship the base attack and health, a purchase price and a function from evolution stage to
 * special; Ship then works out the levels, icons, specials and evolutions. Stages count from 0,
 * the form before any evolution. Each call to Ships builds new objects.
 */
using Starwake.Content.Ship;
using static System.FormattableString;

namespace Starwake.Content.Account;

/// <summary>The nine ships: what they cost, how they grow and what sets them apart.</summary>
internal static class ShipRoster
{
    private const int LevelCount = 80;
    /// <summary>
    /// The added 1 is stage 0, which a ship has before its first evolution.
    /// </summary>
    private const int Stages = LevelCount / ShipInfor.LevelsPerEvolution + 1;

    /// <summary>Saves go by position: append ships, never reorder them.</summary>
    public static ShipInfor[] Ships() =>
    [
        Ship(1, "Kestrel", attack: 100, hp: 1000, Chips(0), unlock: 1, trail: 0x35e0ff, "crit-chance", "Marksman",
            "The fleet's all-rounder. The longer you fly it, the more often it finds a weak spot.",
            stage => new("+", "%", Invariant($"attack and +{4 + 3 * stage}% crit chance"),
                (StatEvent.DamagePassive, 0.05f * (stage + 1)), (StatEvent.CritRate, 4 + 3 * stage)),
            firstSpecialAt: 5),
        Ship(2, "Bastion", attack: 105, hp: 1250, Chips(6000), unlock: 4, trail: 0x6f9be0, "defense", "Heavy hull",
            "A flying wall that throws oversized slugs and shrugs off return fire.",
            stage => new("+", "%", Invariant($"HP, +{5 + 2 * stage}% armour, larger shots"),
                (StatEvent.HpPassive, 0.1f + 0.05f * stage), (StatEvent.DamageReduction, 0.05f + 0.02f * stage),
                (StatEvent.BulletSize, 0.25f))),
        Ship(3, "Seeker", attack: 105, hp: 1050, Chips(18000), unlock: 8, trail: 0x5cf29a, "magnet", "Homing shots",
            "Its shots hunt by themselves, so you can keep your mind on dodging.",
            stage => new("Shots home in for ", "", "s", (StatEvent.TimeHoming, 1 + stage / 2), (StatEvent.TurnHoming, 60 + 20 * stage))),
        Ship(4, "Lancer", attack: 125, hp: 1000, Gems(600), unlock: 12, trail: 0xdff6ff, "pierce", "Piercing shots",
            "Line them up: every bolt runs through one hull and into the next.",
            stage => new("Shots pierce ", "", stage == 0 ? "enemy" : "enemies", (StatEvent.PierceStack, 1 + stage))),
        Ship(5, "Wraith", attack: 135, hp: 950, Chips(60000), unlock: 16, trail: 0xa9b4ff, "evasion", "Phase shots",
            "Its shots pass through everything, then fade. Fly close and carve.",
            stage => new("Shots phase for ", "", "s", (StatEvent.BulletFadeTimeLife, (35 + 9 * stage) / 100f))),
        Ship(6, "Carom", attack: 125, hp: 1200, Gems(1200), unlock: 20, trail: 0x2fe0c8, "bounce", "Ricochet",
            "No shot is wasted: each one glances off and looks for more.",
            stage => new("Shots ricochet ", "", stage < 2 ? "time" : "times", (StatEvent.Bounce, 1 + stage / 2),
                (StatEvent.DamagePassive, 0.04f * stage))),
        Ship(7, "Tempest", attack: 140, hp: 1250, Gems(2000), unlock: 25, trail: 0x4fa0ff, "power", "Chain lightning",
            "A storm with wings. Every hit arcs on through the formation.",
            stage => new("Lightning jumps ", "", "times", (StatEvent.Bounce, 2 + stage))),
        Ship(8, "Nova", attack: 155, hp: 1250, Gems(2600), unlock: 30, trail: 0xfff0b8, "blast", "Star bombs",
            "It sows small suns, and each one bursts on the crowd around it.",
            stage => new("Bombs fly for ", "", "s, then burst", (StatEvent.BulletTimeLife, (70 + 12 * stage) / 100f),
                (StatEvent.DamagePassive, 0.04f * stage))),
        Ship(9, "Revenant", attack: 150, hp: 1450, Gems(3200), unlock: 35, trail: 0x9dffd8, "healing", "Life steal",
            "It mends its hull with what it tears from the enemy's.",
            stage => new("Heals ", "", "HP per 100 damage dealt", (StatEvent.LifeSteal, 2.5f + 0.25f * stage))),
    ];

    /// <summary>
    /// Calls specialOfStage once for each stage. The stage is an int, so an expression such as 1 +
    /// stage / 2 gives 1, 1, 2, 2 for stages 0 to 3. Stage 0 would start its special at level 0;
    /// firstSpecialAt lifts that to 1, or to 5 for Kestrel.
    /// </summary>
    private static ShipInfor Ship(
        int id, string name, int attack, int hp, ItemStack price, int unlock, int trail, string specialIcon, string specialName,
        string description, Func<int, Special> specialOfStage, int firstSpecialAt = 1)
    {
        // One list drives three arrays: icons and specials get an entry for every stage,
        // evolutions one fewer, since stage 0 is not reached by evolving.
        var stages = Enumerable.Range(0, Stages).ToList();
        return new ShipInfor
        {
            ID = id,
            Name = name,
            Description = description,
            ExtDescription = specialName,
            ExtIcon = "icons/" + specialIcon,
            Icons = [.. stages.Select(stage => (Sprite)Invariant($"ships/ship-{id}-{stage}"))],
            ShipPrefab = ShipTemplates.Of(id),
            CanUnlockLevel = unlock,
            TrailColor = Color.Hex(trail),
            Levels = [.. Enumerable.Range(0, LevelCount).Select(level => Level(level, attack, hp, price))],
            ShipSpecial = [.. stages.Select(stage => specialOfStage(stage).From(Math.Max(FirstLevelOf(stage), firstSpecialAt)))],
            ShipEvolutionaries = [.. stages.Skip(1).Select(stage => new ShipEvolutionary(FirstLevelOf(stage)))],
        };
    }

    /// <summary>A ship ends about fifteen times as strong as it began; an evolution is worth five levels and costs three.</summary>
    private static ShipLevelInfor Level(int level, int attack, int hp, ItemStack purchase)
    {
        // The level parameter counts from 0, so level + 1 is the number to compare with multiples
        // of LevelsPerEvolution.
        var evolves = (level + 1) % ShipInfor.LevelsPerEvolution == 0;
        // The integer division makes the last term a step: it adds 0.5 for each evolution reached,
        // as much as five levels of the 0.1 term. Without an evolution, level 10 gives 1 + 1 +
        // 0.06 = 2.06, so 100 attack becomes 206.
        var growth = 1 + 0.1f * level + 0.0006f * level * level + 0.5f * ((level + 1) / ShipInfor.LevelsPerEvolution);
        // The first entry carries the price of the ship itself. Later ones cost chips: level 10 is
        // 1500, or 4500 if it evolves the ship.
        var price = level == 0 ? purchase : Chips(150 * level * (evolves ? 3 : 1));
        // Health is rounded to tens: 1250 at a growth of 1.1006 is 1375.75 and is stored as 1380.
        return new ShipLevelInfor(MathF.Round(attack * growth), MathF.Round(hp * growth / 10) * 10, price);
    }

    /// <summary>
    /// Gives a level number counted from 1, unlike the parameter of Level: the evolution's growth
    /// sets in at the index one below it.
    /// </summary>
    private static int FirstLevelOf(int stage) => stage * ShipInfor.LevelsPerEvolution;

    private static ItemStack Chips(int amount) => new(ItemId.Chip, amount);

    private static ItemStack Gems(int amount) => new(ItemId.Gem, amount);

    /// <summary>A special at one evolution stage; the text goes round its first value.</summary>
    private sealed record Special(string Prefix, string Suffix, string Text, params (StatEvent Stat, float Value)[] Values)
    {
        /// <summary>
        /// Every value becomes a flat modifier, so each must be in its stat's own unit: 0.05 for
        /// DamagePassive but 4 for CritRate. Numbers inside Text are worked out separately in the
        /// Ships lambdas and must change with their values; Bastion at stage 2 shows 9% for 0.09.
        /// </summary>
        public ShipSpecialInfo From(int level) => new(
            level, Prefix, Suffix, Text,
            [.. Values.Select(entry => new ShipSpecialValue(entry.Stat, new StatModifier(entry.Value, StatModType.Flat)))]);
    }
}
