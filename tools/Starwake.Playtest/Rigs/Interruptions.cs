using Starwake.Game.Minibosses;

namespace Starwake.Playtest.Rigs;

/// <summary>How a fight is cut short.</summary>
public enum CutShort
{
    ShipKilled,
    FoeKilled,
    FoeRemoved,
}

/// <summary>
/// Fights cut short in the middle of an attack: the ship is killed, or the foe is, or it is taken off the field. Nothing the
/// attack started may outlast it, and the next one from the pool must start clean. The field must hold no other enemy.
/// </summary>
public static class Interruptions
{
    private const float PlaceTolerance = 0.01f;

    /// <summary>
    /// Its skills (those of its first body, for a kind of several), and then its rage or its special; a turret's are its first
    /// firing period and a later one. A kind with none of these is fought as it comes for the last.
    /// </summary>
    public static int AttackCount(string kind)
    {
        var count = AttackCount(Duels.Enter(kind));
        GameLoader.Current.DespawnAllEnemy(cheat: true);
        return count;
    }

    private static int AttackCount(CapitalBase foe) => foe.TurretGuns() is not null ? 2 : foe.Bodies()[0].CapitalAttack.SkillAttacks.Count + 1;

    /// <summary>
    /// Brings the kind in, leads it into one of its attacks (see <see cref="AttackCount"/>), cuts the fight short so many
    /// seconds in, and tells what it left behind: null when nothing.
    /// </summary>
    public static string? CutShortAt(this HeadlessGame game, string kind, int attack, float seconds, CutShort way)
    {
        var loader = GameLoader.Current;
        var foe = Duels.Enter(kind);
        if (foe.CapitalAttack.IsAttacking || !foe.IsOpenToFire())
        {
            return "It came back from the pool attacking or shut to fire.";
        }

        game.Begin(foe, attack);
        game.Run(seconds);
        var bodies = foe.Bodies().Prepend(foe).Distinct().ToList();
        switch (way)
        {
            case CutShort.ShipKilled:
                var ship = loader.Ship!;
                ship.AddLives();
                ship.ShipHealth.CurrentHp = 0;
                game.Run(0.5f);
                break;
            case CutShort.FoeKilled:
                // Shot down as soon as it can be hurt; its escorts may outlive it, and are cleared with the field.
                game.RunUntil(
                    () =>
                    {
                        foe.ShootDownParts();
                        foe.WearDown(0);
                        return !loader.Enemies.Contains(foe);
                    },
                    withinSeconds: 20);
                break;
        }

        loader.DespawnAllEnemy(cheat: true);
        game.Run(1.5f);
        loader.DespawnAllEnemyBullet();
        var places = bodies.SelectMany(static body => Tree(body.Node))
            .Distinct().ToDictionary(static node => node, static node => node.Position);
        game.Run(0.5f);

        // Minions that the run does not list count too.
        var left = loader.Node.FindAllInChildren<EnemyBase>().Find(static enemy => enemy.Node.IsActive && PoolManager.HasSpawned(enemy.Node));
        var shining = loader.Node.FindAllInChildren<Laser>()
            .Exists(laser => laser.Node.IsActive && laser.CurLength > 0 && !(loader.Ship is { } ship && laser.Node.IsWithin(ship.Node)));
        return places.FirstOrDefault(static place => place.Key.Position != place.Value).Key is { } moving
                ? moving == foe.Node ? "It still moves." : $"Its {moving.Name} still moves."
            : bodies.Select(OffItsPlace).FirstOrDefault(static part => part is not null) is { } adrift ? $"Its {adrift.Name} is left off its place."
            : foe.CapitalAttack.CurrentAttack is { } still ? $"Its {still.GetType().Name} is still in use."
            : left is not null ? $"{left.Node.Name} is still on the field."
            : loader.Bullets.Any(static bullet => bullet.IsHostile) ? "Something of it still fires."
            : shining ? "One of its beams still shines."
            : null;
    }

    /// <summary>
    /// The first part of a body, back in its pool, that does not stand where a new copy of it stands: a twin left beside the
    /// field, a pod left out. The parts are those that carry the hull's plates or a body of their own; beams, lines and effects
    /// go where their use puts them, and a part that a joint poses sways about its place, so neither is held to one.
    /// </summary>
    private static Node? OffItsPlace(CapitalBase body) => body.Node.Template is { } template ? OffItsPlace(body.Node, template.PrototypeNode) : null;

    private static IEnumerable<Node> Tree(Node node) => node.Children.SelectMany(Tree).Prepend(node);

    private static bool IsBodyPart(Node node) => node.FindInChildren<Livery>() is not null || node.FindInChildren<CharacterBase>() is not null;

    private static Node? OffItsPlace(Node copy, Node fresh)
    {
        foreach (var part in copy.Children)
        {
            if (FreshPart(fresh, part) is not { } match || !IsBodyPart(part))
            {
                continue;
            }

            if (part.Find<Joint>() is null && Vector2.Distance(part.LocalPosition, match.LocalPosition) > PlaceTolerance)
            {
                return part;
            }

            if (OffItsPlace(part, match) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    // The part of the same name, and the same rank among those of its name.
    private static Node? FreshPart(Node fresh, Node part)
    {
        var rank = part.Parent!.Children.TakeWhile(sibling => sibling != part).Count(sibling => sibling.Name == part.Name);
        return fresh.Children.Where(sibling => sibling.Name == part.Name).ElementAtOrDefault(rank);
    }

    /// <summary>
    /// Leads it into one of its attacks: a skill is drawn for it until it comes; for the last, it is worn down into its rage
    /// or its special.
    /// </summary>
    public static void Begin(this HeadlessGame game, CapitalBase foe, int attack)
    {
        var lead = foe.Bodies()[0];
        var skills = lead.CapitalAttack.SkillAttacks;
        if (attack < skills.Count)
        {
            game.AwaitForcedSkill(lead, skills[attack]);
            return;
        }

        // A turret's short first period, or a full one after it.
        if (foe.TurretGuns() is { } guns)
        {
            game.RunUntil(() => guns.IsBeaming, withinSeconds: 10);
            if (attack > 0)
            {
                game.RunUntil(() => !guns.IsBeaming);
                game.RunUntil(() => guns.IsBeaming, withinSeconds: 10);
            }

            return;
        }

        if (foe is BossBase boss)
        {
            boss.WearDown((boss.Phases[1].HpPercentMilestone / 100) - 0.01f);
        }
        else if (foe is MinibossBase { MinibossAttack.SpecialAttack: not null } && foe.Node.Find<SpecialAtHealth>() is { } breaking)
        {
            foe.WearDown(breaking.PercentAttackSpecial - 0.01f);
        }

        if (AttackOf(foe, attack) is { } due)
        {
            game.RunUntil(() => due.IsInUse, withinSeconds: 40);
        }
    }

    /// <summary>
    /// How long one of its attacks lasts when nothing cuts it short, up to <paramref name="longest"/> seconds: a rage that
    /// waits for the ship to shoot something down lasts that long against a ship that does not fire.
    /// </summary>
    public static float AttackSeconds(this HeadlessGame game, string kind, int attack, float longest)
    {
        var foe = Duels.Enter(kind);
        game.Begin(foe, attack);
        var seconds = 0f;
        if (InUse(foe, attack) is { } running)
        {
            const float Step = 0.1f;
            for (; seconds < longest && running(); seconds += Step)
            {
                game.Run(Step);
            }
        }

        GameLoader.Current.DespawnAllEnemy(cheat: true);
        game.Run(1.5f);
        GameLoader.Current.DespawnAllEnemyBullet();
        game.Run(0.5f);
        return seconds;
    }

    /// <summary>Whether that attack is still going on; null for a kind that has none for the last.</summary>
    private static Func<bool>? InUse(CapitalBase foe, int attack) =>
        foe.TurretGuns() is { } guns ? () => guns.IsBeaming
        : AttackOf(foe, attack) is { } component ? () => component.IsInUse
        : null;

    /// <summary>One of its skills (of its first body), or for the last its rage or its special; null for a kind with neither.</summary>
    private static AttackComponent? AttackOf(CapitalBase foe, int attack)
    {
        var skills = foe.Bodies()[0].CapitalAttack.SkillAttacks;
        return attack < skills.Count ? skills[attack]
            : foe is BossBase boss ? boss.BossAttack.RageAttack
            : foe is MinibossBase { MinibossAttack.SpecialAttack: { } special } && foe.Node.Find<SpecialAtHealth>() is not null ? special
            : null;
    }

    /// <summary>Ticks until it begins this skill. Whenever it begins another, that one is called off and it draws again.</summary>
    public static void AwaitForcedSkill(this HeadlessGame game, CapitalBase foe, AttackComponent skill)
    {
        var attack = foe.CapitalAttack;
        game.RunUntil(() => !skill.IsInUse);
        game.RunUntil(
            () =>
            {
                if (attack.CurrentAttack is { } chosen && chosen != skill && attack.SkillAttacks.Contains(chosen))
                {
                    attack.StopAttack();
                    attack.ChooseAttack();
                    while (attack.CurrentAttack != skill)
                    {
                        attack.StopAttack();
                        attack.ChooseAttack();
                    }

                    attack.Attack();
                }

                return skill.IsInUse;
            },
            withinSeconds: 40);
    }
}
