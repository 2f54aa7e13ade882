namespace Starwake.Content.Capitals;

/// <summary>
/// Every miniboss and boss by its id, with the colour that it turns the sky. A kind listed here is tested and pictured.
/// </summary>
public static class CapitalRoster
{
    public static readonly IReadOnlyDictionary<int, BossData> Minibosses = new Dictionary<int, BossData>(
    [
        Miniboss(2, "Pincer", 0xff2d55, MinibossKinds.Pincer),
        Miniboss(3, "Ram", 0xff7a1a, MinibossKinds.Ram),
        Miniboss(4, "Seeker", 0xb04dff, MinibossKinds.Seeker),
        Miniboss(5, "Warden", 0xff3580, MinibossKinds.Warden),
        Miniboss(6, "Fantail", 0xff5c3a, MinibossKinds.Fantail),
        Miniboss(7, "Halo", 0xc24dff, MinibossKinds.Halo),
        Miniboss(8, "Spindle", 0xff4030, MinibossKinds.Spindle),
        Miniboss(10, "Petard", 0xff3a4a, MinibossKinds.Petard),
        Miniboss(11, "Herald", 0x9a4dff, MinibossKinds.Herald),
        Miniboss(16, "Lance", 0xff2d2d, MinibossKinds.Lance),
        Miniboss(17, "Bombard", 0xff8a1f, MinibossKinds.Bombard),
    ]);

    public static readonly IReadOnlyDictionary<int, BossData> Bosses = new Dictionary<int, BossData>(
    [
        Boss(1, "Lancer", 0xff2d40, BossKinds.Lancer),
        Boss(2, "Bastion", 0xff4a2d, BossKinds.Bastion),
        Boss(3, "Halo", 0xa24dff, BossKinds.Halo),
        Boss(5, "Prism", 0xff3b6a, BossKinds.Prism),
        Boss(7, "Cyclone", 0xff3fd0, BossKinds.Cyclone),
        Boss(9, "Ramhorn", 0xff3030, BossKinds.Ramhorn),
        Boss(10, "Stormcoil", 0x9b5cff, BossKinds.Stormcoil),
        Boss(11, "Scythewing", 0xb04dff, BossKinds.Scythewing),
        Boss(15, "Rampart", 0xff8a2b, BossKinds.Rampart),
    ]);

    private static KeyValuePair<int, BossData> Miniboss(int id, string name, int sky, Func<Node, MinibossBase> build) =>
        Entry(id, $"MB{id:00} {name}", sky, build, miniboss => miniboss.MinibossIndex = id - 1);

    private static KeyValuePair<int, BossData> Boss(int id, string name, int sky, Func<Node, BossBase> build) =>
        Entry(id, $"B{id:00} {name}", sky, build, boss => boss.BossIndex = id - 1);

    private static KeyValuePair<int, BossData> Entry<T>(int id, string name, int sky, Func<Node, T> build, Action<T> number)
        where T : EnemyBase => new(id, new BossData(Color.Hex(sky), new Template<EnemyBase>(name, root =>
        {
            var ship = build(root);
            number(ship);
            return ship;
        })));
}
