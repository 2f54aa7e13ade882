using Starwake.Content.Capitals;
using Starwake.Game.Bosses.B08;
using Starwake.Game.Bosses.B12;
using Starwake.Game.Bosses.B14;
using Starwake.Game.Minibosses;

namespace Starwake.Playtest.Rigs;

/// <summary>Ways for tests and pictures to meet every miniboss and boss, and to lead one through its fight.</summary>
public static class Duels
{
    /// <summary>Every miniboss and boss, then the capital kinds that waves field among their enemies, then the other builds.</summary>
    public static IEnumerable<Template<EnemyBase>> Kinds =>
        CapitalRoster.Minibosses.Values.Concat(CapitalRoster.Bosses.Values).Select(kind => kind.Template)
            .Concat(CapitalRoster.Emplacements).Concat(CapitalRoster.OtherBuilds);

    /// <summary>How the first wave of the campaign that fields a turret sets it fighting.</summary>
    public static FieldedTurret Fielding => GameResources.ConquerorData.ZoneDatas
        .SelectMany(static zone => zone.WaveDatas).OfType<BasicConquerorWaveData>().SelectMany(static wave => wave.Turrets).First();

    /// <summary>
    /// The zone whose arena it is fought in and the wave of that zone where a run meets it: the first that it guards, else the
    /// first zone's first wave of its rank. It comes as strong as it would in that wave of the newest zone that the player has
    /// opened, the frontier where a player meets the hardest of everything.
    /// </summary>
    public static (int Zone, int Wave, float Multiplier) Strength(Template<EnemyBase> kind)
    {
        var campaign = GameResources.ConquerorData;
        var guarded = campaign.ZoneDatas.Index()
            .SelectMany(zone => zone.Item.WaveDatas.Index().Select(wave => (Zone: zone.Index, Wave: wave.Index, Data: wave.Item)))
            .FirstOrDefault(meeting => meeting.Data switch
            {
                BossConquerorWaveData duel => duel.Ids.Any(id => duel.Table[id].Template == kind),
                BasicConquerorWaveData fight => fight.Turrets.Count > 0 && GameResources.EnemyData.Turret == kind,
                _ => false,
            });
        if (guarded.Data is null)
        {
            // One that no zone names is met where the first zone meets its rank: a boss at its end, a miniboss halfway.
            var rank = GameResources.EnemyData.Bosses.Values.Any(boss => boss.Template == kind) ? WaveType.Boss : WaveType.Miniboss;
            var first = campaign.ZoneDatas[0].WaveDatas;
            var index = first.Index().First(wave => wave.Item is BossConquerorWaveData { WaveType: var type } && type == rank).Index;
            guarded = (0, index, first[index]);
        }

        return (guarded.Zone, guarded.Wave, campaign.ZoneDatas[campaign.UnlockZone].DifficultMultiplier * guarded.Data.WaveMultipler);
    }

    /// <summary>Brings in the kind whose name starts with these whole words, as in "MB03".</summary>
    public static CapitalBase Enter(string code) => Kind(code).Field();

    /// <summary>The kind whose name starts with these whole words, as in "MB03".</summary>
    public static Template<EnemyBase> Kind(string code) =>
        Kinds.Single(kind => $"{kind.Name} ".StartsWith($"{code} ", StringComparison.Ordinal));

    /// <summary>
    /// Opens the proving ground in the zone where the kind is met, with loot dropped, and tells at which wave and strength.
    /// </summary>
    public static (int Zone, int Wave, float Multiplier) StartProvingGroundFor(this HeadlessGame game, Template<EnemyBase> kind)
    {
        var strength = Strength(kind);
        game.StartProvingGround(strength.Zone, rewards: true);
        return strength;
    }

    /// <summary>Brings it in as a wave would, and sets it fighting as the wave that fields it does.</summary>
    public static CapitalBase Field(this Template<EnemyBase> kind) => Arm((CapitalBase)kind.Enter());

    /// <summary>A turret opens fire as the wave that fields it sets it going; any other kind starts its fight by itself.</summary>
    public static CapitalBase Arm(CapitalBase foe)
    {
        if (foe is B14ChildBase turret)
        {
            turret.Show();
            turret.Arm(Fielding.ShotSeconds);
        }

        return foe;
    }

    /// <summary>Hits it down to a share of its health, unless it is protected; each of its bodies, if it has several.</summary>
    public static void WearDown(this CapitalBase ship, float share)
    {
        // A shielded core is worn down through the pieces that shield it.
        if (ship is B14Base { IsCoreShielded: true })
        {
            ship.ShootDownParts();
            return;
        }

        foreach (var body in ship.Bodies())
        {
            body.Hurt(body.CharacterHealth.CurrentHp - (int)(body.CharacterHealth.MaxHp * share));
        }
    }

    /// <summary>The bodies that fight: those of a miniboss made of several, else the ship itself.</summary>
    public static IReadOnlyList<CapitalBase> Bodies(this CapitalBase ship) => ship is BodiesParent whole ? [.. whole.Bodies] : [ship];

    /// <summary>The guns of a turret, which fire in periods in place of skills: those of its first body, for a kind of several.</summary>
    public static ITurretGuns? TurretGuns(this CapitalBase ship) => ship.Bodies() is [var lead, ..] ? lead.Node.Find<ITurretGuns>() : null;

    /// <summary>
    /// Which of its bodies a hit on the ship is owed to: the body that dealt it, or the one whose minions or meteorites did, as
    /// the Summoner's and the Gravewell's are. Null for a hit that is no doing of this ship's.
    /// </summary>
    public static CapitalBase? Behind(this CapitalBase ship, ObjectBase? causer) => causer switch
    {
        CapitalBase body when ship.Bodies().Contains(body) => body,
        B08Minion or MESpecialB08Base when ship is B08Base => ship,
        B12ChildBase when ship is B12Base => ship,
        _ => null,
    };

    /// <summary>What its bar shows.</summary>
    public static int Health(this CapitalBase ship) => ship switch
    {
        BodiesParent whole => whole.TotalHp,
        B14Base core => core.ShownHp,
        _ => ship.CharacterHealth.CurrentHp,
    };

    /// <summary>
    /// Whether the ship's shots can wear it down now: it is not invulnerable, or it is shielded only by pieces that stand and
    /// take the shots in its place.
    /// </summary>
    public static bool IsOpenToFire(this CapitalBase body) => !body.CharacterHitbox.IsInvulnerable
        || (body is B14Base { IsCoreShielded: true } core && core.Pieces.Any(static piece => piece.Node.IsActive && piece.CanHitDamage));

    /// <summary>Kills it, and every body that it splits into as it dies.</summary>
    public static void KillOff(this HeadlessGame game, CapitalBase ship) =>
        game.RunUntil(
            () =>
            {
                ship.WearDown(0);
                return !GameLoader.Current.Enemies.Contains(ship);
            },
            withinSeconds: 5);

    /// <summary>
    /// Shoots down whatever it carries that can be shot: the pods, guards or healers that some rages wait on. Returns how many.
    /// </summary>
    public static int ShootDownParts(this CapitalBase ship)
    {
        var parts = ship.Node.FindAllInChildren<EnemyBase>()
            .Where(part => part != ship && part.Node.IsActive && part.IsInitialized && !part.IsDie())
            .ToList();
        parts.ForEach(part => part.Hurt(part.CharacterHealth.CurrentHp));

        // Pieces that stand at 0 and fall only below it.
        var pieces = ship.Node.FindAllInChildren<B14Piece>().Where(static piece => piece.Node.IsActive && piece.CanHitDamage).ToList();
        pieces.ForEach(piece => piece.TakeHit(new HitInfor().SetInfor(piece.CurrentHp + 1, null, null, 0, 0), piece.Position));
        return parts.Count + pieces.Count;
    }

    /// <summary>Ticks until the rage that is owed or running is over, shooting down its parts once it has begun.</summary>
    public static void AwaitRageEnd(this HeadlessGame game, BossBase boss, float withinSeconds = 60) => game.RunUntil(
        () =>
        {
            if (boss.BossAttack.RageAttack?.IsInUse == true)
            {
                boss.ShootDownParts();
            }

            return !boss.IsInRageStatus;
        },
        withinSeconds);

    /// <summary>Ticks until it is about to use this skill for a fresh time.</summary>
    public static void AwaitSkill(this HeadlessGame game, AttackComponent skill)
    {
        game.RunUntil(() => !skill.IsInUse);
        game.RunUntil(() => skill.IsInUse, withinSeconds: 120);
    }
}
