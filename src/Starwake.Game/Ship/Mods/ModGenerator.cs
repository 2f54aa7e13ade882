namespace Starwake.Game.Ship.Mods;

/// <summary>One card of an offer: its rarity is drawn from this list, so a rarity listed twice is twice as likely.</summary>
public sealed record ModSlot(params IReadOnlyList<ModRarity> Rarities);

/// <summary>Draws the mods offered at a level-up.</summary>
/// <remarks>An offer never has an empty card. It is shorter than the slots only when too few mods can be taken at all.</remarks>
public sealed class ModGenerator
{
    private const int MaxDraws = 11;
    private const int MaxPatternRerolls = 10;
    private const int MaxTutorialDraws = 100;

    /// <summary>The ship level at which a run's first pick is earned.</summary>
    private const int FirstPickLevel = 2;

    private List<ModData> useableMods = [];
    private List<ModData> useablePatternMods = [];

    /// <summary>Every mod that can be offered, apart from the pattern mods.</summary>
    public required IReadOnlyList<ModData> AllMods { get; init; }

    public required IReadOnlyList<PatternModData> PatternMods { get; init; }

    public required IReadOnlyList<ModSlot> Slots { get; init; }

    /// <summary>Percent chance that a high-rarity draw is the bullet-up mod, by how often that has been taken.</summary>
    public required IReadOnlyList<int> SpecialModChances { get; init; }

    /// <summary>Ids of the mods that a special re-roll may promise.</summary>
    public required IReadOnlyList<int> Specials { get; init; }

    private static ShipBase Ship => GameLoader.Current.Ship ?? throw new InvalidOperationException("No ship to mod.");

    /// <summary>The mod with this id, whether or not it can be taken now.</summary>
    public ModData GetMod(int modId) => AllMods.Concat(PatternMods).First(mod => mod.ModId == modId);

    public List<ModData> GetAllModUnlocked(int curLevelIndex) =>
        [.. AllMods.Concat(PatternMods).Where(mod => mod.HasUnlocked(curLevelIndex))];

    /// <summary>An icon for the cards' spinning strips, from the mods that the last offer was drawn from.</summary>
    public Sprite GetRandomModIcon() => Dice.Cosmetic.Pick(useableMods.Count > 0 ? useableMods : AllMods).Icon;

    public ModData[] GetRandomModDatas(bool isGetPatternMod)
    {
        Refresh();
        return Shuffled(OffersPatterns(isGetPatternMod) ? PickPatterns() : Fill([]));
    }

    /// <summary>Leads with the mods that the account's latest level has unlocked.</summary>
    public ModData[] GetRandomModDatasOnLevelUp(bool isGetPatternMod)
    {
        Refresh();
        if (OffersPatterns(isGetPatternMod))
        {
            return Shuffled(PickPatterns());
        }

        var progress = GameResources.LevelProgress;
        var unlocked = progress.UnlockFeatures.GetUnlockMods(progress.GetCurrentLevel() + 1);
        List<ModData> offer = [.. unlocked.Select(Useable).OfType<ModData>().Take(Slots.Count)];
        return offer.Count == Slots.Count ? [.. offer] : Shuffled(Fill(offer));
    }

    /// <param name="isSpecial">Promises one of <see cref="Specials"/> to a ship that has none yet.</param>
    public ModData[] GetRerollRandomModDatas(bool isGetPatternMod, IReadOnlyList<ModData> oldMods, bool isSpecial)
    {
        Refresh();
        if (OffersPatterns(isGetPatternMod))
        {
            return Shuffled(RerollPatterns(oldMods));
        }

        List<ModData> offer = [];
        List<ModData> specials = [.. Specials.Select(Useable).OfType<ModData>()];
        if (isSpecial && specials.Count > 0 && !Specials.Any(Ship.ShipSkill.HasMod))
        {
            offer.Add(Dice.Play.Pick(specials));
        }

        var isLedBySpecial = offer.Count > 0;
        return Shuffled(Fill(offer, mod => oldMods.Contains(mod) || (isLedBySpecial && offer.Contains(mod))));
    }

    public ModData[] GetModDatasInTrial(int level)
    {
        Refresh();
        return Shuffled(level switch
        {
            >= 9 => Scripted([]),
            FirstPickLevel => Scripted([Pattern(0), Pattern(1), Pattern(2)]),
            3 or 5 or 8 => Scripted([Useable(ModIds.BulletUp)]),
            6 => Scripted([Useable(ModIds.CriticalStrike)]),
            7 => Scripted([Useable(ModIds.CriticalDamage)]),
            _ => Scripted([Useable(ModIds.AttackSpeedUp)]),
        });
    }

    public ModData[] GetModDatasInTutorialIntroduce(int level)
    {
        Refresh();
        return level switch
        {
            FirstPickLevel => [.. Scripted([Pattern(2), Pattern(0), Pattern(1)])],
            3 => [.. Scripted([Useable(ModIds.AttackUp), Useable(ModIds.AttackSpeedUp), Useable(ModIds.MaxHpUp)])],
            4 => [.. Scripted([Useable(ModIds.AttackUp), Useable(ModIds.BulletUp), Useable(ModIds.MaxHpUp)])],
            _ => Shuffled(Scripted([])),
        };
    }

    public ModData[] GetModDatasInTutorialPlayGame(int level)
    {
        Refresh();
        return level switch
        {
            FirstPickLevel => [.. Scripted([Pattern(0), Pattern(1), Pattern(2)])],
            3 => [.. Scripted([null, Useable(ModIds.BulletUp)], drawsBulletUp: false)],
            >= 4 and <= 7 => Shuffled(Scripted([], drawsBulletUp: false)),
            8 => Shuffled(Scripted([Useable(ModIds.BulletUp)], drawsBulletUp: false)),
            _ => Shuffled(Scripted([])),
        };
    }

    /// <summary>The angel's gift: one of these ids, drawn among those that can be taken; nothing when none can.</summary>
    public ModData? GetRandomModDatasWithIndexs(IReadOnlyList<int> indexs)
    {
        Refresh();
        return RandomHelper.RandomInCollection(useableMods.FindAll(mod => indexs.Contains(mod.ModId)));
    }

    private static ModData[] Shuffled(List<ModData> offer)
    {
        RandomHelper.Shuffle(offer);
        return [.. offer];
    }

    private void Refresh()
    {
        var ship = Ship;
        useableMods = [.. AllMods.Where(mod => mod.CanApplyTo(ship))];
        useablePatternMods = [];
        foreach (var pair in ship.ShipAttack.CurrentPattern.Template.CombieablePatterns)
        {
            var mod = PatternMods.First(known => known.ModId == pair.ModId);
            mod.ShipPattern = pair.ShipPattern;
            if (mod.CanApplyTo(ship))
            {
                useablePatternMods.Add(mod);
            }
        }
    }

    private ModData? Useable(int modId) => useableMods.Find(mod => mod.ModId == modId);

    private ModData? Pattern(int index) => useablePatternMods.ElementAtOrDefault(index);

    private bool OffersPatterns(bool isGetPatternMod) => isGetPatternMod && useablePatternMods.Count > 0;

    private List<ModData> PickPatterns() => [.. Shuffled([.. useablePatternMods]).Take(Slots.Count)];

    /// <summary>Tries to get rid of one of the old cards, so that the re-roll visibly changes something.</summary>
    private List<ModData> RerollPatterns(IReadOnlyList<ModData> oldMods)
    {
        var unwanted = Dice.Play.Pick(oldMods);
        var offer = PickPatterns();
        for (var attempt = 1; attempt < MaxPatternRerolls && offer.Contains(unwanted); attempt++)
        {
            offer = PickPatterns();
        }

        return offer;
    }

    /// <summary>Draws the remaining cards. One mod may fill two of them; only a third copy is drawn again.</summary>
    private List<ModData> Fill(List<ModData> offer, Predicate<ModData>? rejects = null)
    {
        while (offer.Count < Slots.Count && useableMods.Count > 0)
        {
            offer.Add(Draw(Slots[offer.Count], MaxDraws, mod => offer.Count(mod.Equals) >= 2 || rejects?.Invoke(mod) == true));
        }

        return offer;
    }

    /// <summary>The given cards in their places, and a plain draw wherever none is given.</summary>
    private List<ModData> Scripted(ModData?[] cards, bool drawsBulletUp = true)
    {
        List<ModData> offer = [];
        for (var i = 0; i < Slots.Count; i++)
        {
            if (cards.ElementAtOrDefault(i) is { } card)
            {
                offer.Add(card);
            }
            else if (useableMods.Count > 0)
            {
                offer.Add(Draw(Slots[i], MaxTutorialDraws, mod => !drawsBulletUp && mod.ModId == ModIds.BulletUp));
            }
        }

        return offer;
    }

    /// <summary>The first draw that is not rejected, or else the last.</summary>
    private ModData Draw(ModSlot slot, int maxDraws, Predicate<ModData> rejects)
    {
        for (var draw = 1; ; draw++)
        {
            var mod = Dice.Play.Pick(Candidates(slot.Rarities.Count > 0 ? Dice.Play.Pick(slot.Rarities) : 0));
            if (draw == maxDraws || !rejects(mod))
            {
                return mod;
            }
        }
    }

    /// <summary>The usable mods of this rarity, or of the next lower one that has any.</summary>
    private List<ModData> Candidates(ModRarity rarity)
    {
        if (rarity == ModRarity.High && Useable(ModIds.BulletUp) is { } bulletUp)
        {
            var chance = SpecialModChances.ElementAtOrDefault(Ship.ShipSkill.GetCountMod(ModIds.BulletUp));
            if (chance > 0 && RandomHelper.RandomWithPercent(chance))
            {
                return [bulletUp];
            }
        }

        for (; rarity >= ModRarity.Low; rarity--)
        {
            if (useableMods.FindAll(mod => mod.Rarity == rarity) is { Count: > 0 } candidates)
            {
                return candidates;
            }
        }

        return [useableMods[0]];
    }
}
