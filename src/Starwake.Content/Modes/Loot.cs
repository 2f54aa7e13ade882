using Starwake.Content.Combat;
using Starwake.Game.Modes.Drops;
using Starwake.Game.Modes.Events;
using Starwake.Game.Modes.Infinity;
using Starwake.Game.Modes.Material;
using static Starwake.Game.Combat.Hostiles.EnemyType;

namespace Starwake.Content.Modes;

/// <summary>The drop tables.</summary>
internal static class Loot
{
    // Wrench sizes, in percent of the ship's maximum health.
    private const float SmallWrench = 6;
    private const float NormalWrench = 12;
    private const float HugeWrench = 25;

    /// <summary>Chip icons by tier in the daily modes, whose runs are short.</summary>
    private static readonly DropRow[] ModeChips =
        [Some(Normal, 1, 2), Some(Elite, 2, 3), Some(Champion, 3, 5), Some(Miniboss, 15, 15), Some(Boss, 25, 25)];

    /// <summary>
    /// The endless run lives on its levels: each wave doubles what it faces, and only the mods that its chips bring keep pace.
    /// </summary>
    private static readonly DropRow[] EndlessChips =
        [Some(Normal, 4, 8), Some(Elite, 8, 12), Some(Champion, 12, 20), Some(Miniboss, 60, 60), Some(Boss, 100, 100)];

    private static ConquerorWaveInfo Wave => ((WaveController)GameManager.Instance.GameController).CurrentWaveInfo;

    public static DropData Tables() => new(new()
    {
        [GameMode.Conqueror] = Campaign(),
        [GameMode.Infinity] = Mode(Multiplier<InfinityController>(endless => endless.CurrentInfinityMultipler), EndlessChips),
        [GameMode.EventMaterial] = Mode(Multiplier<MaterialModeController>(material => material.GetMultiDefficult()), ModeChips),
        [GameMode.EventGear] = Mode(Multiplier<GearModeController>(gear => gear.CurrentGearModeMultipler), ModeChips),
        [GameMode.EventBoss] = Mode(Multiplier<BossModeController>(boss => boss.CurrentBossModeMultipler), ModeChips),
        [GameMode.EventHalloween] = Seasonal(Pickups.HalloweenCandy),
        [GameMode.EventXmas] = Seasonal(Pickups.XmasCandy),
    });

    /// <summary>The running mode's multiplier, read when a pick-up is filled; 1 while another mode runs.</summary>
    private static Func<float> Multiplier<T>(Func<T, float> of) where T : GameController =>
        () => GameManager.Instance.GameController is T mode ? of(mode) : 1;

    /// <summary>What a pick-up holds outside the campaign: more as the mode's multiplier grows.</summary>
    public static int ChipsInIcon(float multiplier) => (int)MathF.Ceiling(((multiplier * 0.2f) + 0.8f) * 5);

    // The chances are generous: what a run yields is set by the quotas of its waves.
    private static ConquerorDropSystem Campaign()
    {
        var items = GameResources.ItemDatabase;
        var gear = new GearDrop(Pickups.Gear, items.Collector(ItemDatabase.Gear))
        {
            Rows = [One(Normal, 3), One(Elite, 8), One(Champion, 20), One(Miniboss, 100), One(Boss, 100)],
            Quota = () => Wave.Gear,
        };
        EventDispatcher.Instance.AddListener<OnEnoughDropPoint>(gear.OnEnoughDropPoint);
        var material = WaveMaterials(items);
        var wrench = WaveWrenches();
        var reroll = new PlainDrop<RerollDropController>(Pickups.Reroll)
        {
            Rows = [One(Elite, 5), One(Champion, 15), One(Miniboss, 100), One(Boss, 100)],
            Quota = () => Wave.Rerolls,
        };
        return new([gear, material, wrench, reroll], WaveChips());
    }

    // A seasonal run drops as the campaign does, and its candies up to each wave's quota; gear comes only from the shop.
    private static ConquerorDropSystem Seasonal(Template<CandyDropController> candy)
    {
        var candies = new PlainDrop<CandyDropController>(candy)
        {
            Rows = [One(Normal, 35), Some(Elite, 1, 2), Some(Champion, 2, 3), Some(Miniboss, 8, 10), Some(Boss, 15, 20)],
            Quota = () => Wave.Candies,
            NumberPreload = 20,
        };
        var material = WaveMaterials(GameResources.ItemDatabase);
        var wrench = WaveWrenches();
        return new([candies, material, wrench], WaveChips());
    }

    // The drops that a campaign run and a seasonal one share, each up to its wave's quota.
    private static MaterialDrop WaveMaterials(ItemDatabase items) => new(Pickups.Item, items.Collector(ItemDatabase.Materials))
    {
        Rows = [One(Normal, 40), Some(Elite, 1, 2), Some(Champion, 2, 3), Some(Miniboss, 24, 24), Some(Boss, 25, 25)],
        Quota = () => Wave.Materials,
    };

    private static WrenchDrop WaveWrenches() => new(Pickups.Wrench, WrenchSize)
    {
        Rows = [One(Normal, 8), One(Elite, 20), One(Champion, 50), One(Miniboss, 100)],
        Quota = () => Wave.Wrenches,
    };

    private static ChipDrop WaveChips() => new(Pickups.Chip, () => Wave.ChipInIcon)
    {
        Rows = [Some(Normal, 1, 2), Some(Elite, 2, 3), Some(Champion, 3, 5), Some(Miniboss, 30, 30), Some(Boss, 50, 50)],
        Quota = () => Wave.ChipIcons,
        NumberPreload = 50,
    };

    // Outside the campaign there are no quotas, so the chances are lean: a long run still yields plenty.
    private static ConquerorDropSystem Mode(Func<float> multiplier, IReadOnlyList<DropRow> chipRows)
    {
        var items = GameResources.ItemDatabase;
        var gear = new GearDrop(Pickups.Gear, items.Collector(ItemDatabase.Gear))
        {
            Rows = [One(Champion, 1), One(Miniboss, 40), One(Boss, 100)],
        };
        var material = new MaterialDrop(Pickups.Item, items.Collector(ItemDatabase.Materials))
        {
            Rows = [One(Normal, 2), One(Elite, 5), One(Champion, 10), Some(Miniboss, 3, 5), Some(Boss, 6, 8)],
        };
        var wrench = new WrenchDrop(Pickups.Wrench, type => 1.5f * WrenchSize(type))
        {
            Rows = [One(Normal, 10), One(Elite, 18), One(Champion, 35), One(Miniboss, 100), One(Boss, 100)],
        };
        var chips = new ChipDrop(Pickups.Chip, () => ChipsInIcon(multiplier()))
        {
            Rows = chipRows,
            NumberPreload = 30,
        };
        return new([gear, material, wrench], chips);
    }

    private static float WrenchSize(EnemyType type) => type switch
    {
        Normal => SmallWrench,
        Elite or Champion => NormalWrench,
        _ => HugeWrench,
    };

    private static DropRow One(EnemyType type, int percent) => new(type, percent, new(1, 1));

    private static DropRow Some(EnemyType type, int least, int most) => new(type, 100, new(least, most));
}
