/*
 * Holds the player's stats between runs and changes them as stat events arrive. Announce wraps a
 * modifier and an add-or-remove flag in a StatValueParam and dispatches it under the stat's
 * number; OnStatEvent finds that stat in the whole or the fractional table, and Apply adds,
 * removes or replaces. LoadData brings in the current ship's special and base values, then the
 * gear. Whatever adds a modifier has to take the same one back later, which is why the last
 * special announced is remembered.
 */
namespace Starwake.Game.App;

/// <summary>The payload of a stat event: a modifier, and whether it is being added or taken back.</summary>
public readonly record struct StatValueParam(StatModifier Value, bool IsAdd);

/// <summary>
/// The player's stats between runs: ship, gear, slots and abilities together. They change only through stat events.
/// </summary>
public sealed class PlayerStatManager : Singleton<PlayerStatManager>
{
    /// <summary>From this id on, an event replaces the stat's value; below it, modifiers add up.</summary>
    private const StatEvent FirstReplacedStat = StatEvent.DamagePerLevelIngame;

    /// <summary>
    /// A stat belongs either here or in FractionalStats. Listed in neither, it gets no listener and
    /// its property throws; listed in both, it gets two listeners, and each event lands twice on
    /// the whole value.
    /// </summary>
    private static readonly StatEvent[] WholeStats =
    [
        StatEvent.Attack, StatEvent.Hp, StatEvent.DodgeRate, StatEvent.BurnStack, StatEvent.MaxEnergy,
        StatEvent.DamagePerLevelIngame, StatEvent.HpPerlevelIngame, StatEvent.PierceStack, StatEvent.TimeHoming,
        StatEvent.TurnHoming, StatEvent.Bounce,
    ];

    private static readonly StatEvent[] FractionalStats =
    [
        StatEvent.DamageReduction, StatEvent.CritRate, StatEvent.CritDamage, StatEvent.AttackSpeed, StatEvent.BulletSpeed,
        StatEvent.BulletSize, StatEvent.BurnDamage, StatEvent.BurnTime, StatEvent.BlastDamage, StatEvent.BlastRadius,
        StatEvent.ColliderDamage, StatEvent.Exp, StatEvent.Chip, StatEvent.BlockDamage, StatEvent.RecoverHP,
        StatEvent.DamagePassive, StatEvent.HpPassive, StatEvent.BulletFadeTimeLife, StatEvent.BulletTimeLife, StatEvent.LifeSteal,
    ];

    /// <summary>What a ship pack's trial may have set directly.</summary>
    private static readonly StatEvent[] TrialStats = [StatEvent.Bounce, StatEvent.BulletTimeLife, StatEvent.LifeSteal];

    private Dictionary<StatEvent, IntStat> whole = [];
    private Dictionary<StatEvent, FloatStat> fractional = [];
    private IReadOnlyList<ShipSpecialValue> appliedSpecials = [];

    public PlayerStatManager()
    {
        // The tables must be filled before a listener can run, because OnStatEvent looks its stat
        // up by key.
        AssignData();
        var events = EventDispatcher.Instance;
        foreach (var stat in WholeStats.Concat(FractionalStats))
        {
            // The cast needs a StatValueParam: null or another type dispatched under a stat's
            // number throws. The tables are looked up at each event, so the listeners go on
            // working after AssignData replaces them.
            events.AddListener((int)stat, change => OnStatEvent(stat, (StatValueParam)change!));
        }

        events.AddListener<OnShipChange>(LoadShipData);
        events.AddListener<OnEnhanceShip>(LoadShipData);
    }

    public int Damage => whole[StatEvent.Attack].Value;
    public int HP => whole[StatEvent.Hp].Value;
    public float FireRate => fractional[StatEvent.AttackSpeed].Value;
    public float BlastDamage => fractional[StatEvent.BlastDamage].Value;
    public float BlastRadius => fractional[StatEvent.BlastRadius].Value;
    public float BlockDamage => fractional[StatEvent.BlockDamage].Value;
    public float BulletSize => fractional[StatEvent.BulletSize].Value;
    public float BulletSpeed => fractional[StatEvent.BulletSpeed].Value;
    public float BurnDamage => fractional[StatEvent.BurnDamage].Value;
    public int BurnStack => whole[StatEvent.BurnStack].Value;
    public float BurnTime => fractional[StatEvent.BurnTime].Value;
    public float Chip => fractional[StatEvent.Chip].Value;
    public float ColliderDamage => fractional[StatEvent.ColliderDamage].Value;
    public float CritDamage => fractional[StatEvent.CritDamage].Value;
    public float CritRate => fractional[StatEvent.CritRate].Value;
    public float DamageReduction => fractional[StatEvent.DamageReduction].Value;
    public int DodgeRate => whole[StatEvent.DodgeRate].Value;
    public float Exp => fractional[StatEvent.Exp].Value;
    public float RecoverHP => fractional[StatEvent.RecoverHP].Value;
    public int MaxEnergy => whole[StatEvent.MaxEnergy].Value;
    public float DamagePassive => fractional[StatEvent.DamagePassive].Value;
    public float HpPassive => fractional[StatEvent.HpPassive].Value;
    public int DamagePerLevelIngame => whole[StatEvent.DamagePerLevelIngame].Value;
    public int HpPerLevelIngame => whole[StatEvent.HpPerlevelIngame].Value;
    public int PierceStack => whole[StatEvent.PierceStack].Value;
    public int TimeHoming => whole[StatEvent.TimeHoming].Value;
    public int TurnHoming => whole[StatEvent.TurnHoming].Value;
    public float BulletFadeTimeLife => fractional[StatEvent.BulletFadeTimeLife].Value;
    public int Bounce => whole[StatEvent.Bounce].Value;
    public float BulletTimeLife => fractional[StatEvent.BulletTimeLife].Value;
    public float LifeSteal => fractional[StatEvent.LifeSteal].Value;

    /// <summary>Raises a stat event.</summary>
    public static void Announce(StatEvent stat, StatModifier modifier, bool isAdd)
    {
        // The manager starts listening when it is first asked for, and must not miss the first event.
        _ = Instance;
        EventDispatcher.Instance.Dispatch((int)stat, new StatValueParam(modifier, isAdd));
    }

    /// <summary>Starts every stat afresh, dropping all modifiers.</summary>
    public void AssignData()
    {
        whole = WholeStats.ToDictionary(stat => stat, _ => new IntStat());
        fractional = FractionalStats.ToDictionary(stat => stat, _ => new FloatStat());
        // Has to follow the line above, which has just made a new stat without this base.
        fractional[StatEvent.CritDamage].SetBaseValue(0.5f);
    }

    public void LoadData()
    {
        LoadShipData();
        LoadGearData();
    }

    public void LoadShipData()
    {
        var ship = GameResources.Ship.GetCurrentShip();

        // The passives come first: the ship's damage and HP include them.
        LoadPassive(ship);
        // The base is overwritten rather than added to, so loading the same ship again does not
        // pile its damage up.
        whole[StatEvent.Attack].SetBaseValue(ship.GetDamage());
        whole[StatEvent.Hp].SetBaseValue(ship.GetHP());
    }

    /// <summary>Swaps whatever the last ship or trial gave for this ship's special.</summary>
    public void LoadPassive(ShipInfor ship)
    {
        // Taken back from the remembered list, not from the ship passed in, which may be another
        // one or have a different special by now.
        foreach (var special in appliedSpecials)
        {
            Announce(special.StatEvent, special.Value, isAdd: false);
        }

        foreach (var stat in TrialStats)
        {
            // For a replaced stat the modifier's 0 is not read: the removal itself writes 0, which
            // clears a value that no remembered special accounts for. This must come before the
            // additions below, or it would wipe out what the new special gives.
            Announce(stat, new StatModifier(0, StatModType.Flat), isAdd: false);
        }

        // A ship without a special leaves an empty list, so the next call has nothing to take
        // back.
        appliedSpecials = ship.GetCSpecial()?.SpecialValue ?? [];
        foreach (var special in appliedSpecials)
        {
            Announce(special.StatEvent, special.Value, isAdd: true);
        }
    }

    /// <summary>Applies the slotted gear's stats. Safe to repeat: every removal comes before the first addition.</summary>
    public void LoadGearData()
    {
        var slots = GameResources.GearInventory.Slots;
        foreach (var slot in slots)
        {
            // Removing a replaced stat writes 0 no matter which slot set it, so a removal that
            // came after an addition could wipe out another slot's value.
            slot.RemoveItemStat();
        }

        foreach (var slot in slots)
        {
            slot.AddItemStat();
        }
    }

    private static void Apply<T>(Stat<T> stat, StatValueParam change, bool replace) where T : struct, INumber<T>
    {
        if (replace)
        {
            // A value of 2.9 becomes 2 in a whole stat and keeps its fraction in a fractional one.
            // No earlier value is kept: after adding 2 and then 3 the stat is 3, and taking either
            // back gives 0, not 2.
            stat.SetBaseValue(T.CreateTruncating(change.IsAdd ? change.Value.Value : 0), reset: true);
        }
        else if (change.IsAdd)
        {
            stat.AddModifier(change.Value);
        }
        else
        {
            stat.RemoveModifier(change.Value);
        }
    }

    private void OnStatEvent(StatEvent stat, StatValueParam change)
    {
        if (whole.TryGetValue(stat, out var wholeStat))
        {
            Apply(wholeStat, change, replace: stat >= FirstReplacedStat);
        }
        else
        {
            // This lookup cannot miss, since listeners exist only for stats of the two tables.
            Apply(fractional[stat], change, replace: stat >= FirstReplacedStat);
        }

        // Raised after the new value is in place, because EnergyData answers by reading the
        // maximum again.
        if (stat == StatEvent.MaxEnergy)
        {
            EventDispatcher.Instance.Dispatch(new OnMaxEnergyChange());
        }
    }
}
