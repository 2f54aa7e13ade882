using System.Globalization;

namespace Starwake.Game.Ship.Skills;

/// <summary>Whether a skill is triggered by its button or starts by itself.</summary>
public enum SkillType
{
    Active,
    Passive,
}

/// <summary>A skill: its ranks, the player's pieces of it, and the steps through which each kind acts in a run.</summary>
/// <remarks>It outlives the run, so <see cref="Begin"/> must set up all of a kind's run state afresh.</remarks>
public abstract class ItemSkillData : Item
{
    public SkillType Type { get; init; }

    /// <summary>The account level index that <see cref="CanApplyTo"/> asks for.</summary>
    public int LevelUnlock { get; init; }

    /// <summary>The numbers shown to the player, one entry for each rank.</summary>
    public required IReadOnlyList<SkillRankData> SkillRankData { get; init; }

    /// <summary>The numbers that only the skill's behaviour reads, by rank.</summary>
    public IReadOnlyList<SkillRankData> PrivateSkillRankData { get; init; } = [];

    /// <summary>The stats that fill the numbered places of the description, in order.</summary>
    public IReadOnlyList<SkillRankItemType> DescribedStats { get; init; } = [];

    /// <summary>Played at the ship as the skill starts.</summary>
    public Template<ParticleEmitter>? Effect { get; init; }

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

    /// <summary>The skill is at work.</summary>
    public bool CanAttack { get; private set; }

    /// <summary>The ship of the latest use.</summary>
    protected ShipBase Ship { get; private set; } = null!;

    /// <summary>Whatever it owns is taken back when this use ends.</summary>
    protected AttackScope Scope { get; private set; } = null!;

    /// <summary>The skill's share of the ship's attack as it is now, rounded down.</summary>
    protected int Damage => (int)(GetStat(SkillRankItemType.PercentDamage) * Ship.ShipStat.Atk.Value);

    public void InitData(int rank = 0, int amount = 0, bool isNew = false) => (Rank, Amount, IsNew) = (rank, amount, isNew);

    public bool IsEquip() => GameResources.SkillSystemData.GetSkillSelectedId() == Id;

    public bool CanApplyTo() => GameResources.LevelProgress.GetCurrentLevel() >= LevelUnlock;

    /// <summary>Equips the skill and readies its pools.</summary>
    public void ApplyTo()
    {
        GameResources.SkillSystemData.AddSkill(this);
        Preload();
    }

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

    public string GetAmountDescription() => IsMaxRank ? "Max" : $"{Amount.Short()}/{PieceNeedToUpgrade().Short()}";

    public float GetStat(SkillRankItemType type) => GetStat(type, Rank);

    /// <summary>A rank beyond the table reads the last.</summary>
    public float GetStat(SkillRankItemType type, int rank) => SkillRankData[Math.Min(rank, SkillRankData.Count - 1)].GetStat(type);

    public float GetNextStat(SkillRankItemType type) => GetStat(type, Rank + 1);

    public float GetPrivateStat(SkillRankItemType type) =>
        PrivateSkillRankData[Math.Min(Rank, PrivateSkillRankData.Count - 1)].GetStat(type);

    public string GetDescription(bool hasNext) => hasNext && !IsMaxRank ? GetNextDescription() : GetCurrentDescription();

    public string GetCurrentDescription() => GetDescriptionByIndex(Rank);

    /// <summary>Each number is followed by that of the next rank.</summary>
    public string GetNextDescription() => Describe(type => $"{Show(type, Rank)}<color=green>({Show(type, Rank + 1)})</color>");

    public string GetDescriptionByIndex(int rank) => Describe(type => Show(type, rank));

    /// <summary>Fills the pools that the skill draws on.</summary>
    public virtual void Preload() => Effect.RegisterPool(1);

    public virtual bool IsReady(ShipBase ship) => true;

    /// <summary>A use that is still going on is ended first, so that two never overlap.</summary>
    public void StartAttack(ShipBase ship)
    {
        EndAttack();
        Ship = ship;
        Scope = new AttackScope(ship.ShipSkill);
        CanAttack = true;
        GameLoader.Current.SpawnEffectExplosion(Effect, ship.Position);
        Begin();
    }

    /// <summary>One tick of play.</summary>
    public void Updating()
    {
        if (CanAttack)
        {
            Step();
        }
    }

    /// <summary>Does nothing unless the skill is at work.</summary>
    public void EndAttack()
    {
        var wasRunning = CanAttack;
        CanAttack = false;

        // A ship that went down with its scene has taken everything of the skill's along.
        if (wasRunning && Component.IsAlive(Ship))
        {
            ResetData();
            Scope.Cancel();
        }
    }

    protected abstract void Begin();

    protected virtual void Step()
    {
    }

    /// <summary>Undoes whatever the <see cref="Scope"/> cannot.</summary>
    protected virtual void ResetData()
    {
    }

    /// <summary>Puts a pooled object on the field for the rest of this use.</summary>
    protected T Place<T>(Template<T> template, Vector2 position) where T : Component =>
        Scope.Own(template.Spawn(GameLoader.Current.Node, position))!;

    /// <summary>Fixes a pooled object to the ship for the rest of this use.</summary>
    protected T Mount<T>(Template<T> template, Vector2 offset = default) where T : Component =>
        Scope.Own(template.Spawn(Ship.Node, Ship.Position + offset))!;

    private string Describe(Func<SkillRankItemType, string> write) =>
        string.Format(CultureInfo.InvariantCulture, Description, [.. DescribedStats.Select(write)]);

    private string Show(SkillRankItemType type, int rank)
    {
        var isFraction = type is SkillRankItemType.PercentDamage or SkillRankItemType.PercentHp;
        return StatHardData.Number(GetStat(type, rank) * (isFraction ? 100 : 1));
    }
}
