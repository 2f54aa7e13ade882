using System.Globalization;
using System.Text.Json.Nodes;
using Starwake.Game.Minibosses;

namespace Starwake.Playtest.Piloting;

/// <summary>
/// One fight with one capital ship, in its zone's arena, flown with the pointer until one side is gone or the fight stalls. The
/// same game can hold it again, and the pool then hands back the same ship.
/// </summary>
public sealed class Duel
{
    /// <summary>Untouched this long, the ship is out of reach or the pilot cannot hurt it.</summary>
    private const float LongestUnhurt = 60;

    private const float LongestOffScreen = 20;

    /// <summary>Even a slow kill is over by then.</summary>
    private const float LongestFight = 600;

    /// <summary>A use that takes this share of the ship's health or more is listed on its own.</summary>
    private const float Heavy = 0.25f;

    private readonly HeadlessGame game;
    private readonly Pilot? pilot;
    private readonly Dictionary<string, int> before;
    private readonly List<(string Skill, float Share)> shares = [];
    private CapitalBase? hitBy;

    /// <summary>Clears the field and waits for the ship, which holds its fire as it does when a miniboss wave begins.</summary>
    /// <param name="skill">Null for a ship that never moves.</param>
    public Duel(HeadlessGame game, PilotSkill? skill)
    {
        this.game = game;
        pilot = skill is null ? null : new Pilot(game, skill);
        Ship = game.AwaitShip();
        Ship.AddListener<OnShipHitDamage>(hit => hitBy = Foe?.Behind(hit.Causer) ?? hitBy);
        Ship.AddListener<OnShipHitDamage>(() => HitsTaken++);
        before = Leftovers();
    }

    public ShipBase Ship { get; }

    public CapitalBase? Foe { get; private set; }

    public string Kind { get; private set; } = "";

    public string Outcome { get; private set; } = "";

    public float Seconds { get; private set; }

    /// <summary>
    /// From 1, in the order of the kind's skills; its special or rage attack comes last. A turret's bursts count as its one
    /// skill.
    /// </summary>
    public SortedSet<int> SkillsUsed { get; } = [];

    /// <summary>How many skills the kind has, its special or rage included: what <see cref="SkillsUsed"/> would hold at best.</summary>
    public int SkillCount { get; private set; }

    /// <summary>The share of its health that it still had when the fight ended: 0 for a kill.</summary>
    public float HealthLeft { get; private set; }

    /// <summary>Shields raised and rages begun.</summary>
    public int Phases { get; private set; }

    public int HitsTaken { get; private set; }

    /// <summary>The most of the ship's full health that one use of one skill took, bullets still in the air included.</summary>
    public float WorstSkillShare => shares.Select(static use => use.Share).DefaultIfEmpty(0).Max();

    /// <summary>
    /// The uses that took a heavy share of the ship's health, in the order they came, each with its skill's number and the name
    /// of its attack.
    /// </summary>
    public IEnumerable<(string Skill, float Share)> HeavyUses => shares.Where(static use => use.Share >= Heavy);

    public List<string> Errors { get; } = [];

    /// <summary>Pooled copies still out once the field is cleared, that were not out before.</summary>
    public List<string> Leaked { get; } = [];

    /// <summary>Mixes in the ship's health and place and the foe's health and bodies at every tick: the same sum, the same fight.</summary>
    public ulong Checksum { get; private set; }

    /// <summary>Brings the kind in at a strength, and fights it to its end with the ship mended, as each fight starts afresh.</summary>
    public void Fight(Template<EnemyBase> kind, float multiplier)
    {
        (HitsTaken, Phases, Seconds, Checksum) = (0, 0, 0, 14695981039346656037);
        shares.Clear();
        Ship.ShipHealth.AddFullHP();
        Ship.ShipAttack.ChangeStateShot(false);
        var foe = (CapitalBase)GameLoader.Current.SpawnEnemy(kind, new Vector2(0, 8))!;
        foe.ChangedStatWithMultipler(multiplier);
        foe.Initialize();
        Duels.Arm(foe);
        foe.CanDropChip = true;
        (Foe, Kind) = (foe, kind.Name);
        var full = foe.Health();
        SkillCount = foe.Bodies().Max(body => Skills(body).Count());
        Outcome = Watch(foe);
        HealthLeft = Outcome == "killed" ? 0 : (float)foe.Health() / full;
        TakeTheRevive();
        Settle();
        Errors.AddRange(game.Errors);
        game.Errors.Clear();
    }

    public JsonObject ToJson() => new()
    {
        ["kind"] = Kind.Split(' ')[0],
        ["outcome"] = Outcome,
        ["seconds"] = Math.Round(Seconds, 1),
        ["healthLeft"] = Math.Round(HealthLeft, 3),
        ["shipLevel"] = Ship.ShipLevel.CurrentLevel,
        ["mods"] = Ship.ShipSkill.Mods.Count,
        ["skills"] = SkillCount,
        ["skillsUsed"] = new JsonArray([.. SkillsUsed.Select(skill => JsonValue.Create(skill))]),
        ["phases"] = Phases,
        ["hitsTaken"] = HitsTaken,
        ["worstSkillShare"] = Math.Round(WorstSkillShare, 3),
        ["heavyUses"] = new JsonArray([.. HeavyUses.Select(static use => new JsonObject
        {
            ["skill"] = use.Skill,
            ["percent"] = (int)(100 * use.Share),
        })]),
        ["errors"] = Errors.Count,
        ["leaked"] = Leaked.Count,
        ["checksum"] = Checksum.ToString("x16", CultureInfo.InvariantCulture),
    };

    private static IEnumerable<AttackComponent> Skills(CapitalBase foe) => foe.CapitalAttack.SkillAttacks.Append(foe switch
    {
        MinibossBase miniboss => miniboss.MinibossAttack.SpecialAttack,
        BossBase boss => boss.BossAttack.RageAttack,
        _ => null,
    }).OfType<AttackComponent>();

    private string Watch(CapitalBase foe)
    {
        var (unhurt, offScreen) = (0f, 0f);
        var (hp, shipHp) = (foe.Health(), Ship.ShipHealth.CurrentHp);
        var uses = new Dictionary<CapitalBase, (AttackComponent? Skill, int Share)>();

        // Bodies that have ended their last skill: the next they start is a new use, be it the same skill again.
        var between = new HashSet<CapitalBase>();
        var beaming = new HashSet<CapitalBase>();
        var raised = new HashSet<CapitalBase>();
        while (GameLoader.Current.Enemies.Contains(foe))
        {
            if (GameManager.Instance.GameState != GameState.Playing || Ship.IsDie())
            {
                return "lost";
            }

            hitBy = null;
            if (pilot is null)
            {
                game.Tick();
            }
            else
            {
                pilot.Fly();
            }

            Seconds += Clock.Delta;
            Mix(foe.Health());
            Mix(Ship.ShipHealth.CurrentHp);
            Mix(BitConverter.SingleToInt32Bits(Ship.Position.X + Ship.Position.Y));
            foreach (var body in foe.Bodies())
            {
                Mix(BitConverter.SingleToInt32Bits(body.Position.X + body.Position.Y));
                // Until the next skill begins, what is in the air is still this one's.
                if (body.CapitalAttack.CurrentAttack is not { } skill)
                {
                    between.Add(body);
                }
                else if (between.Remove(body) || skill != uses.GetValueOrDefault(body).Skill)
                {
                    uses[body] = (skill, shares.Count);
                    var number = Skills(body).ToList().IndexOf(skill) + 1;
                    SkillsUsed.Add(number);
                    shares.Add(($"{number} {skill.GetType().Name}", 0));
                }

                // A turret has no skills: each burst of its guns is one use.
                var guns = body.Node.Find<ITurretGuns>();
                if (guns is { IsBeaming: false })
                {
                    beaming.Remove(body);
                }
                else if (guns is { IsBeaming: true } && beaming.Add(body))
                {
                    uses[body] = (null, shares.Count);
                    SkillsUsed.Add(1);
                    shares.Add(($"1 {guns.GetType().Name}", 0));
                }

                var isRaised = body.Node.Find<PhaseShield>() is { ActiveShield: true } || body is BossBase { IsInRageStatus: true };
                Phases += isRaised && raised.Add(body) ? 1 : 0;
                if (!isRaised)
                {
                    raised.Remove(body);
                }
            }

            var lost = shipHp - Ship.ShipHealth.CurrentHp;
            shipHp = Ship.ShipHealth.CurrentHp;
            // Each body's hits count towards its own skill's use.
            if (hitBy is not null && lost > 0 && uses.TryGetValue(hitBy, out var use))
            {
                shares[use.Share] = (shares[use.Share].Skill, shares[use.Share].Share + ((float)lost / Ship.ShipHealth.MaxHp));
            }

            unhurt = foe.Health() < hp ? 0 : unhurt + Clock.Delta;
            hp = foe.Health();
            offScreen = foe.Bodies().Any(body => CameraHelper.ObjectInsideCameraView(body.Position)) ? 0 : offScreen + Clock.Delta;
            if (unhurt > LongestUnhurt || offScreen > LongestOffScreen || Seconds > LongestFight)
            {
                Errors.Add($"{Kind} stalled after {Seconds:0} s: unhurt for {unhurt:0} s, off the screen for {offScreen:0} s.");
                return "stalled";
            }
        }

        return "killed";
    }

    private void Mix(long value) => Checksum = (Checksum ^ (ulong)value) * 1099511628211;

    /// <summary>
    /// A lost fight ends at the revive offer, which stops the clock: what was still in the air would stay there, frozen, and
    /// never go back to its pool. Taken as a player takes it, the field runs on and can settle.
    /// </summary>
    private void TakeTheRevive()
    {
        if (GameManager.Instance.GameState == GameState.Revive)
        {
            game.WaitFor<RevivePopup>().Hide(instant: true);
            GameManager.Instance.Revive();
        }
    }

    /// <summary>Lets what the fight threw leave the field, then clears what is left and counts what stayed out of its pool.</summary>
    private void Settle()
    {
        var loader = GameLoader.Current;
        for (var ticks = 0; ticks < 8 * Clock.TicksPerSecond && loader.Bullets.Any(bullet => bullet.IsHostile); ticks++)
        {
            game.Tick();
        }

        var now = Leftovers();
        Leaked.Clear();
        foreach (var (name, count) in now)
        {
            Leaked.AddRange(Enumerable.Repeat(name, count - before.GetValueOrDefault(name)));
        }

        if (Leaked.Count > 0)
        {
            Errors.Add($"Never returned to their pools: {string.Join(", ", Leaked.Distinct())}.");
        }
    }

    // The ship stops firing, the escorts leave, and every bullet, blast and pick-up is taken off.
    private Dictionary<string, int> Leftovers()
    {
        var loader = GameLoader.Current;
        Ship.ShipAttack.ChangeStateShot(false);
        loader.DespawnAllEnemy(cheat: true);
        game.Run(0.5f);
        loader.DespawnAllBullet();
        loader.DespawnAllExplosion();
        loader.DespawnAllDropItem();

        // Long enough for the chips of the health bar to have fallen.
        game.Run(4);
        var counts = PoolManager.Instance.Outstanding().CountBy(name => name).ToDictionary();

        // The sky's scenery comes and goes with the scrolling, and the numbers of a regenerating ship with its mods, whatever
        // the fight does.
        var passing = Scene.Root.FindAllInChildren<MoveBG>().Select(static scenery => scenery.Node)
            .Concat(Scene.Root.FindAllInChildren<TextIngame>().Select(static text => text.Node));
        foreach (var node in passing.Where(PoolManager.HasSpawned))
        {
            counts[node.Name]--;
        }

        return counts;
    }
}
