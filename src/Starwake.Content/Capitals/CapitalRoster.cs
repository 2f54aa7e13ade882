namespace Starwake.Content.Capitals;

/// <summary>
/// Every miniboss and boss by its id, with the colour that it turns the sky. A kind listed here is tested and pictured.
/// </summary>
public static class CapitalRoster
{
    public static readonly IReadOnlyDictionary<int, BossData> Minibosses = new Dictionary<int, BossData>(
    [
        Miniboss(MinibossId.Shards, "Shards", 0x7a5cff, MinibossKinds.Shards),
        Miniboss(MinibossId.Pincer, "Pincer", 0xff2d55, MinibossKinds.Pincer),
        Miniboss(MinibossId.Ram, "Ram", 0xff7a1a, MinibossKinds.Ram),
        Miniboss(MinibossId.Seeker, "Seeker", 0xb04dff, MinibossKinds.Seeker),
        Miniboss(MinibossId.Warden, "Warden", 0xff3580, MinibossKinds.Warden),
        Miniboss(MinibossId.Fantail, "Fantail", 0xff5c3a, MinibossKinds.Fantail),
        Miniboss(MinibossId.Diadem, "Diadem", 0xc24dff, MinibossKinds.Diadem),
        Miniboss(MinibossId.Spindle, "Spindle", 0xff4030, MinibossKinds.Spindle),
        Miniboss(MinibossId.Twins, "Twins", 0xb04dff, MinibossKinds.Twins),
        Miniboss(MinibossId.Petard, "Petard", 0xff3a4a, MinibossKinds.Petard),
        Miniboss(MinibossId.Herald, "Herald", 0x9a4dff, MinibossKinds.Herald),
        Miniboss(MinibossId.Dartwheel, "Dartwheel", 0xff6a2a, MinibossKinds.Dartwheel),
        Miniboss(MinibossId.Lattice, "Lattice", 0xff5030, MinibossKinds.Lattice),
        Miniboss(MinibossId.Weaver, "Weaver", 0xff3ad0, MinibossKinds.Weaver),
        Miniboss(MinibossId.Turrets, "Turrets", 0xff3030, MinibossKinds.Turrets),
        Miniboss(MinibossId.Lance, "Lance", 0xff2d2d, MinibossKinds.Lance),
        Miniboss(MinibossId.Bombard, "Bombard", 0xff8a1f, MinibossKinds.Bombard),
        SeasonalMiniboss(MinibossId.Gourds, "HMB01 Gourds", 0xff8a1f, MinibossKinds.Gourds),
        SeasonalMiniboss(MinibossId.Lantern, "HMB02 Lantern", 0xff6a1a, MinibossKinds.Lantern),
        SeasonalMiniboss(MinibossId.Sleighs, "XMB01 Sleighs", 0xff4de0, MinibossKinds.Sleighs),
        SeasonalMiniboss(MinibossId.Snowstar, "XMB02 Snowstar", 0xc24dff, MinibossKinds.Snowstar),
    ]);

    public static readonly IReadOnlyDictionary<int, BossData> Bosses = new Dictionary<int, BossData>(
    [
        Boss(BossId.Lancer, "Lancer", 0xff2d40, BossKinds.Lancer),
        Boss(BossId.Bastion, "Bastion", 0xff4a2d, BossKinds.Bastion),
        Boss(BossId.Halo, "Halo", 0xa24dff, BossKinds.Halo),
        Boss(BossId.Moth, "Moth", 0xff6a2d, BossKinds.Moth),
        Boss(BossId.Prism, "Prism", 0xff3b6a, BossKinds.Prism),
        Boss(BossId.Quiver, "Quiver", 0xff3a3a, BossKinds.Quiver),
        Boss(BossId.Cyclone, "Cyclone", 0xff3fd0, BossKinds.Cyclone),
        Boss(BossId.Summoner, "Summoner", 0xffa030, BossKinds.Summoner),
        Boss(BossId.Ramhorn, "Ramhorn", 0xff3030, BossKinds.Ramhorn),
        Boss(BossId.Stormcoil, "Stormcoil", 0x9b5cff, BossKinds.Stormcoil),
        Boss(BossId.Scythewing, "Scythewing", 0xb04dff, BossKinds.Scythewing),
        Boss(BossId.Gravewell, "Gravewell", 0xff7a30, BossKinds.Gravewell),
        Boss(BossId.Solstice, "Solstice", 0xff6a3a, BossKinds.Solstice),
        Boss(BossId.Citadel, "Citadel", 0xff4dd2, BossKinds.Citadel),
        Boss(BossId.Rampart, "Rampart", 0xff8a2b, BossKinds.Rampart),
        Seasonal(BossId.Reaper, "HB01 Reaper", 0xff8a1f, BossKinds.Reaper),
        Seasonal(BossId.Frostrunner, "XB01 Frostrunner", 0xff4de0, BossKinds.Frostrunner),
    ]);

    /// <summary>The Citadel's laser turret, which late waves field. It turns the sky the Citadel's colour.</summary>
    public static readonly Template<EnemyBase> CitadelTurret = new("B14T Citadel turret", static root =>
    {
        var turret = BossKinds.CitadelTurret(root);
        turret.BossIndex = BossId.Citadel - 1;
        return turret;
    });

    /// <summary>
    /// The Prism with its older third skill, single beams again and again, in place of the opening fan. No zone or mode fields
    /// it; it is the Prism's other build, kept ready for a plan that asks for it.
    /// </summary>
    public static readonly Template<EnemyBase> PrismOfSingleBeams = new("B05S Prism of single beams", static root =>
    {
        var prism = BossKinds.Prism(root, singleBeams: true);
        prism.BossIndex = BossId.Prism - 1;
        return prism;
    });

    /// <summary>The capital kinds that waves set down among their enemies rather than fight alone.</summary>
    public static IReadOnlyList<Template<EnemyBase>> Emplacements => [CitadelTurret];

    /// <summary>Other builds of the kinds above, which no zone or mode fields yet.</summary>
    public static IReadOnlyList<Template<EnemyBase>> OtherBuilds => [PrismOfSingleBeams];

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
