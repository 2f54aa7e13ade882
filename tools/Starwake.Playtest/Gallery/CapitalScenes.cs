using Starwake.Game.Bosses.Angel;
using Starwake.Game.Bosses.B08;
using Starwake.Game.Bosses.B12;
using Starwake.Game.Minibosses;

namespace Starwake.Playtest.Gallery;

/// <summary>Every miniboss and boss through its attacks, shields, rages and death, and the angel.</summary>
internal static class CapitalScenes
{
    // How far inside the screen's edges, in world units, a capital's middle must be when it dies.
    private const float DeathMargin = 5;

    // World units that each picture of the hulls' sheet covers: the widest boss with room about it.
    private const float HullCell = 15;

    [GalleryScene]
    public static void CapitalFights(Studio studio)
    {
        foreach (var kind in Duels.Kinds)
        {
            using var game = Arena();
            using var sheet = studio.Sheet($"capitals/{kind.Name.ToLowerInvariant().Replace(' ', '-')}", columns: 6);
            var foe = kind.Field();
            game.Run(1.2f);
            sheet.Add("entry");
            if (foe.TurretGuns() is { } guns)
            {
                FilmTurret(game, sheet, foe, guns);
                continue;
            }

            var body = foe.Bodies()[0];
            foreach (var (index, skill) in body.CapitalAttack.SkillAttacks.Index())
            {
                game.AwaitSkill(skill);
                Film(game, sheet, $"skill {index + 1}", 0.55f, 1.3f);
            }

            // A kind that never idles is caught in the tick between two skills.
            game.RunUntil(() => body.IdleTimeAfterAttack > 0 ? body.IdleLeft is > 0 and < 0.3f : body.CapitalAttack.CurrentAttack is null);
            sheet.Add("idle");
            foe.WearDown(0.6f);
            if (foe is BossBase boss)
            {
                Film(game, sheet, "break", 0.2f);
                game.RunUntil(() => boss.BossAttack.RageAttack!.IsInUse);
                Film(game, sheet, "rage", 0.3f, 1.5f, 0.75f, 0.4f);
                game.AwaitRageEnd(boss);
                foe.WearDown(0.3f);
                game.AwaitRageEnd(boss);
                game.AwaitSkill(boss.BossAttack.SkillAttacks[1]);
                Film(game, sheet, "last phase", 2.8f);
            }
            else
            {
                Film(game, sheet, "wounded", 0.2f, 0.6f);
                if (body is MinibossBase { MinibossAttack.SpecialAttack: { } special })
                {
                    foe.WearDown(0.3f);
                    game.RunUntil(() => special.IsInUse, withinSeconds: 10);
                    Film(game, sheet, "special", 1, 0.5f, 0.4f, 0.4f);
                }
            }

            // Its death is shot where it can be seen, not as a dash takes it over the screen's edge.
            game.RunUntil(() => foe.Bodies().All(static body => body.IsOpenToFire() && Camera.VisibleBounds.Grown(-DeathMargin).Contains(body.Position)));
            foe.WearDown(0);
            Film(game, sheet, "death", foe is BossBase ? [0.7f, 1, 0.45f, 0.4f] : [0.1f, 0.25f, 0.3f, 0.4f]);
        }
    }

    /// <summary>
    /// Every capital beside every other and beside the ship, all at one scale, at work: no two may look alike, and each says
    /// what it does.
    /// </summary>
    [GalleryScene]
    public static void CapitalHulls(Studio studio)
    {
        using var game = Arena();
        using var sheet = studio.Sheet("capitals/hulls", columns: 6);
        var ship = game.QuietShip();
        ship.Position = new Vector2(0, -12);
        game.Run(0.5f);
        sheet.Add("the ship", Rect.Centered(ship.Position, new Vector2(HullCell)));
        ship.Position = new Vector2(0, -16);
        foreach (var kind in Duels.Kinds)
        {
            var foe = kind.Field();
            var bodies = foe.Bodies();
            AtWork(game, foe);
            var middle = bodies.Aggregate(Vector2.Zero, static (sum, body) => sum + body.Position) / bodies.Count;
            sheet.Add(kind.Name, Rect.Centered(middle, new Vector2(HullCell)));
            GameLoader.Current.DespawnAllEnemy(cheat: true);
        }
    }

    /// <summary>Close up, to judge the joints and the warning that opens a skill.</summary>
    [GalleryScene]
    public static void CapitalsAtWork(Studio studio)
    {
        using var game = Arena();
        using var sheet = studio.Sheet("capitals/at-work", columns: 3);
        game.QuietShip().Position = new Vector2(0, -12);
        foreach (var kind in Duels.Kinds)
        {
            var foe = kind.Field();
            var body = foe.Bodies()[0];
            AtWork(game, foe);
            sheet.Add(kind.Name, Rect.Centered(body.Position, new Vector2(body is BossBase ? 15 : 8)));
            GameLoader.Current.DespawnAllEnemy(cheat: true);
        }
    }

    /// <summary>The small capitals under the fullest build: each must still be read through its flashes and the numbers over it.</summary>
    [GalleryScene]
    public static void CapitalsUnderFire(Studio studio)
    {
        using var sheet = studio.Sheet("capitals/under-fire", columns: 3);
        foreach (var code in (string[])["B03", "B07", "MB12"])
        {
            using var game = new HeadlessGame(account: Account.Rich);
            game.FlyFullBuildAtBoss(code);
            var foe = GameLoader.Current.Enemies.OfType<CapitalBase>().Last();
            game.Run(3);
            foreach (var gap in (float[])[0.5f, 1.3f, 0.7f])
            {
                game.Run(gap);
                sheet.Add(code, Rect.Centered(foe.Position + new Vector2(0, -3), new Vector2(14)));
            }
        }
    }

    /// <summary>The Summoner's minions at work, which the fight sheet catches only as they come: each drawn for it in turn.</summary>
    [GalleryScene]
    public static void CapitalSummonerAtWork(Studio studio)
    {
        using var game = Arena();
        using var sheet = studio.Sheet("capitals/b08-at-work", columns: 4);
        var boss = (B08Base)Duels.Enter("B08");
        game.RunUntil(() => boss.Guards.Any(static guard => guard.IsMoveToTarget && !guard.IsDown), withinSeconds: 10);
        Film(game, sheet, "guard dives", 0.6f, 0.7f);
        var (sweep, gunners, bursters) = (boss.BossAttack.SkillAttacks[0], boss.BossAttack.SkillAttacks[1], boss.BossAttack.SkillAttacks[2]);
        game.AwaitForcedSkill(boss, sweep);
        Film(game, sheet, "sweeper", 1.5f, 2.2f);
        game.AwaitForcedSkill(boss, gunners);
        Film(game, sheet, "gunners", 3.9f, 0.6f, 1.2f);
        game.AwaitForcedSkill(boss, bursters);
        Film(game, sheet, "bursters", 3.9f, 1.1f, 0.4f);
        boss.WearDown(0.6f);
        game.RunUntil(() => boss.BossAttack.RageAttack!.IsInUse);
        Film(game, sheet, "healers", 0.5f, 1.5f);
        game.AwaitRageEnd(boss);
        Film(game, sheet, "after the rage", 0.3f);
    }

    /// <summary>The Gravewell's meteorites under the ship's fire: cracking, bursting, pushed aside, and drawn into its black hole.</summary>
    [GalleryScene]
    public static void CapitalGravewellMeteorites(Studio studio)
    {
        using var game = Arena();
        using var sheet = studio.Sheet("capitals/b12-meteorites", columns: 4);
        var boss = (BossBase)Duels.Enter("B12");
        var ring = boss.BossAttack.SkillAttacks[2];
        var ship = game.AwaitShip();
        ship.Position = new Vector2(0, -11);
        game.AwaitForcedSkill(boss, ring);
        game.Run(0.8f);
        sheet.Add("ring rises", CloseUp());

        // A few of the ship's shots break the rock nearest to it.
        game.RunUntil(() => boss.Node.FindAllInChildren<B12ChildBase>().Any(static rock => rock.Node.IsActive));
        var rock = boss.Node.FindAllInChildren<B12ChildBase>().Where(static rock => rock.Node.IsActive).MinBy(rock => rock.Position.DistanceTo(ship.Position))!;
        ship.ShipStat.Atk.SetBaseValue(Math.Max(1, rock.CharacterHealth.MaxHp / 5), reset: true);
        foreach (var gap in (float[])[0.25f, 0.25f, 0.25f, 0.3f])
        {
            game.Run(gap);
            sheet.Add("under fire", CloseUp());
            if (rock.Node.IsActive)
            {
                sheet.Add($"health {rock.CharacterHealth.CurrentHp} of {rock.CharacterHealth.MaxHp}", Rect.Centered(rock.Position, new Vector2(5)));
            }
        }

        Film(game, sheet, "hurled", 0.4f, 0.5f, 0.5f, 0.5f);
        boss.WearDown(0.6f);
        game.RunUntil(() => boss.BossAttack.RageAttack!.IsInUse);
        Film(game, sheet, "black hole", 2.6f, 0.8f, 0.8f, 1.2f);

        Rect CloseUp() => Rect.Centered(boss.Position + new Vector2(0, -3), new Vector2(18));
    }

    [GalleryScene]
    public static void CapitalAngel(Studio studio)
    {
        using (var game = Arena())
        {
            using var sheet = studio.Sheet("capitals/angel", columns: 6);
            AngelBoss.Summon(isTutorial: false);
            Film(game, sheet, "entrance", 0.5f, 1.2f, 0.45f, 1.5f);
            studio.Shoot("capitals/angel-offer");
            game.Click(game.WaitFor<AngleOfferPopup>().ModItem2);
            Film(game, sheet, "taken", 0.15f, 0.7f, 0.3f, 2);
            IngameHUD.Instance.GetCombat<ConquerorCombatPanel>()!.CloseIntroduction();
            Film(game, sheet, "narration", 3.4f, 1.6f, 2.1f, 2);
        }

        // A rich player meets it too.
        using var rich = Arena(Account.Rich);
        AngelBoss.Summon(isTutorial: false);
        rich.WaitFor<AngleOfferPopup>();
        rich.Run(0.5f);
        studio.Shoot("capitals/angel-offer-rich");
    }

    // Into its last skill, past the shield of its entry; a turret caught warming up where it settled after its first burst.
    private static void AtWork(HeadlessGame game, CapitalBase foe)
    {
        var body = foe.Bodies()[0];
        if (foe.TurretGuns() is { } guns)
        {
            game.RunUntil(() => guns.IsBeaming, withinSeconds: 10);
            game.RunUntil(() => guns.PauseLeft is > 0 and < 0.6f, withinSeconds: 10);
        }
        else if (body.CapitalAttack.SkillAttacks is [.., var last])
        {
            game.AwaitSkill(last);
        }
        else
        {
            game.Run(2.5f);
        }

        game.Run(0.55f);
    }

    // It has no skills: its beams come in periods, it shields at its milestones, and it dies.
    private static void FilmTurret(HeadlessGame game, ContactSheet sheet, CapitalBase turret, ITurretGuns guns)
    {
        game.RunUntil(() => guns.IsBeaming, withinSeconds: 10);
        Film(game, sheet, "first beams", 0.1f, 0.3f);
        game.RunUntil(() => !guns.IsBeaming);
        Film(game, sheet, "aim", 1.2f);
        game.RunUntil(() => guns.PauseLeft is > 0 and < 0.3f, withinSeconds: 10);
        sheet.Add("warm-up");
        game.RunUntil(() => guns.IsBeaming, withinSeconds: 10);
        Film(game, sheet, "beams", 0.1f, 0.5f, 0.7f);
        // Just past its first milestone.
        turret.WearDown(turret.Bodies()[0].Node.Get<PhaseShield>().Phases[0] - 0.05f);
        Film(game, sheet, "shield", 0.2f, 2);
        game.RunUntil(
            () => turret.Bodies().All(static body => body.IsOpenToFire() && Camera.VisibleBounds.Contains(body.Position)), withinSeconds: 10);
        turret.WearDown(0);
        Film(game, sheet, "death", 0.7f, 1, 0.45f);
    }

    private static HeadlessGame Arena(Account account = Account.PastTutorials)
    {
        var game = new HeadlessGame(account: account);
        game.StartProvingGround(rewards: true);
        var ship = game.AwaitShip();
        ship.ShipHitbox.InvulnerableCheat = true;
        ship.ShipStat.Atk.SetBaseValue(1, reset: true);
        ship.Position = new Vector2(-3, -12);
        return game;
    }

    private static void Film(HeadlessGame game, ContactSheet sheet, string label, params float[] gaps)
    {
        foreach (var gap in gaps)
        {
            game.Run(gap);
            sheet.Add(label);
        }
    }
}
