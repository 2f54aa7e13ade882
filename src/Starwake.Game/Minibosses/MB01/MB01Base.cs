namespace Starwake.Game.Minibosses.MB01;

/// <summary>
/// One body of a swarm. It never shoots: it flies from one point of its appear area to the next and hurts by touch. Killed, it
/// first splits into bodies of the next size, which the swarm's parent takes in, then dies.
/// </summary>
public sealed class MB01Base : MinibossBase
{
    /// <summary>The body it splits into; none ends the chain.</summary>
    public Template<EnemyBase>? MbChild { get; init; }

    public int ChildCount { get; init; }

    /// <summary>The full health and the attack of each part, whatever the zone.</summary>
    public int ChildHP { get; init; }

    public int ChildDamage { get; init; }

    /// <summary>Every new body frees the ship's guns: it never idles after an entry of its own.</summary>
    public override void Initialize()
    {
        base.Initialize();
        GameLoader.Ship?.ShipAttack.ChangeStateShot(true);
    }

    public override void Die()
    {
        SpawnChild();
        base.Die();
    }

    private void SpawnChild()
    {
        for (var i = 0; i < ChildCount && MbChild is not null; i++)
        {
            // Refused once the run is over.
            if (GameLoader.SpawnEnemy(MbChild, Position) is not MB01Base part)
            {
                continue;
            }

            part.EnemyStat.MaxHP.SetBaseValue(ChildHP);
            part.EnemyStat.Atk.SetBaseValue(ChildDamage);
            part.Initialize();
            (Whole as BodiesParent)?.Adopt(part);
        }
    }
}

/// <summary>Flies on from point to point, and, pushed off the field with no flight under way, back to its area at most once a second.</summary>
public sealed class MB01Move : CapitalMove
{
    private float sinceReturn;

    public override void Initialize()
    {
        base.Initialize();
        sinceReturn = 1;
    }

    public override void Updating()
    {
        base.Updating();
        sinceReturn += Clock.Delta;
        if (HasOutBorder() && sinceReturn >= 1 && IsEndMove)
        {
            sinceReturn = 0;
            StartMoveAppear();
        }
    }
}
