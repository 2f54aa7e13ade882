namespace Starwake.Content.Capitals;

/// <summary>
/// Every miniboss and boss by its id, with the colour that it turns the sky. A kind listed here is tested and pictured.
/// </summary>
public static class CapitalRoster
{
    private const int Citadel = 14;

    public static readonly IReadOnlyDictionary<int, BossData> Minibosses = new Dictionary<int, BossData>(
    [
        Miniboss(1, "Shards", 0x7a5cff, MinibossKinds.Shards),
        Miniboss(2, "Pincer", 0xff2d55, MinibossKinds.Pincer),
        Miniboss(3, "Ram", 0xff7a1a, MinibossKinds.Ram),
        Miniboss(4, "Seeker", 0xb04dff, MinibossKinds.Seeker),
        Miniboss(5, "Warden", 0xff3580, MinibossKinds.Warden),
        Miniboss(6, "Fantail", 0xff5c3a, MinibossKinds.Fantail),
        Miniboss(7, "Diadem", 0xc24dff, MinibossKinds.Diadem),
        Miniboss(8, "Spindle", 0xff4030, MinibossKinds.Spindle),
        Miniboss(9, "Twins", 0xb04dff, MinibossKinds.Twins),
        Miniboss(10, "Petard", 0xff3a4a, MinibossKinds.Petard),
        Miniboss(11, "Herald", 0x9a4dff, MinibossKinds.Herald),
        Miniboss(12, "Dartwheel", 0xff6a2a, MinibossKinds.Dartwheel),
        Miniboss(13, "Lattice", 0xff5030, MinibossKinds.Lattice),
        Miniboss(14, "Weaver", 0xff3ad0, MinibossKinds.Weaver),
        Miniboss(15, "Turrets", 0xff3030, MinibossKinds.Turrets),
        Miniboss(16, "Lance", 0xff2d2d, MinibossKinds.Lance),
        Miniboss(17, "Bombard", 0xff8a1f, MinibossKinds.Bombard),
        SeasonalMiniboss(18, "HMB01 Gourds", 0xff8a1f, MinibossKinds.Gourds),
        SeasonalMiniboss(19, "HMB02 Lantern", 0xff6a1a, MinibossKinds.Lantern),
        SeasonalMiniboss(20, "XMB01 Sleighs", 0xff4de0, MinibossKinds.Sleighs),
        SeasonalMiniboss(21, "XMB02 Snowstar", 0xc24dff, MinibossKinds.Snowstar),
    ]);

    public static readonly IReadOnlyDictionary<int, BossData> Bosses = new Dictionary<int, BossData>(
    [
        Boss(1, "Lancer", 0xff2d40, BossKinds.Lancer),
        Boss(2, "Bastion", 0xff4a2d, BossKinds.Bastion),
        Boss(3, "Halo", 0xa24dff, BossKinds.Halo),
        Boss(4, "Moth", 0xff6a2d, BossKinds.Moth),
        Boss(5, "Prism", 0xff3b6a, BossKinds.Prism),
        Boss(6, "Quiver", 0xff3a3a, BossKinds.Quiver),
        Boss(7, "Cyclone", 0xff3fd0, BossKinds.Cyclone),
        Boss(8, "Summoner", 0xffa030, BossKinds.Summoner),
        Boss(9, "Ramhorn", 0xff3030, BossKinds.Ramhorn),
        Boss(10, "Stormcoil", 0x9b5cff, BossKinds.Stormcoil),
        Boss(11, "Scythewing", 0xb04dff, BossKinds.Scythewing),
        Boss(12, "Gravewell", 0xff7a30, BossKinds.Gravewell),
        Boss(13, "Solstice", 0xff6a3a, BossKinds.Solstice),
        Boss(Citadel, "Citadel", 0xff4dd2, BossKinds.Citadel),
        Boss(15, "Rampart", 0xff8a2b, BossKinds.Rampart),
        Seasonal(16, "HB01 Reaper", 0xff8a1f, BossKinds.Reaper),
        Seasonal(17, "XB01 Frostrunner", 0xff4de0, BossKinds.Frostrunner),
    ]);

    /// <summary>The Citadel's laser turret, which late waves field. It turns the sky the Citadel's colour.</summary>
    public static readonly Template<EnemyBase> CitadelTurret = new("B14T Citadel turret", static root =>
    {
        var turret = BossKinds.CitadelTurret(root);
        turret.BossIndex = Citadel - 1;
        return turret;
    });

    /// <summary>The capital kinds that waves set down among their enemies rather than fight alone.</summary>
    public static IReadOnlyList<Template<EnemyBase>> Emplacements => [CitadelTurret];

    private static KeyValuePair<int, BossData> Miniboss(int id, string name, int sky, Func<Node, MinibossBase> build) =>
        Entry(id, $"MB{id:00} {name}", sky, build, miniboss => miniboss.MinibossIndex = id - 1);

    // Fought in the seasonal events, by their season's code.
    private static KeyValuePair<int, BossData> SeasonalMiniboss(int id, string name, int sky, Func<Node, MinibossBase> build) =>
        Entry(id, name, sky, build, miniboss => miniboss.MinibossIndex = id - 1);

    private static KeyValuePair<int, BossData> Boss(int id, string name, int sky, Func<Node, BossBase> build) =>
        Entry(id, $"B{id:00} {name}", sky, build, boss => boss.BossIndex = id - 1);

    // The seasonal bosses go by their season's code, not by a number of the campaign.
    private static KeyValuePair<int, BossData> Seasonal(int id, string name, int sky, Func<Node, BossBase> build) =>
        Entry(id, name, sky, build, boss => boss.BossIndex = id - 1);

    private static KeyValuePair<int, BossData> Entry<T>(int id, string name, int sky, Func<Node, T> build, Action<T> number)
        where T : EnemyBase => new(id, new BossData(Color.Hex(sky), new Template<EnemyBase>(name, root =>
        {
            var ship = build(root);
            number(ship);
            return ship;
        })));
}
