using Starwake.Game.Minibosses;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Minibosses;

public sealed class BodiesParentTests : BattleTest
{
    public BodiesParentTests()
    {
        Ship.MakeOnlooker();
    }

    [Fact]
    public void ASwarmLivesWhileAnyShardDoesItsBarGrowsAsOneSplitsAndItComesBackFromThePoolWithItsFirstTwo()
    {
        for (var life = 0; life < 2; life++)
        {
            var swarm = (BodiesParent)Duels.Enter("MB01");
            var fractions = new List<float>();
            void Record(int hp, float fraction) => fractions.Add(fraction);
            swarm.CharacterHealth.OnHpChanged += Record;
            Game.Run(1);
            Assert.Equal((2, 1200, 1200), (swarm.Bodies.Count, swarm.TotalHp, swarm.TotalMaxHp));

            // The first shard splits as it dies: the whole counts its parts, each once, before it lets the shard go.
            var first = swarm.Bodies[0];
            first.WearDown(0);
            Game.Tick(2);
            Assert.DoesNotContain(first, swarm.Bodies);
            Assert.Equal(3, swarm.Bodies.Distinct().Count());
            Assert.Equal(3, swarm.Bodies.Count);
            Assert.Equal(600 + (2 * 650) + 600, swarm.TotalMaxHp);
            Assert.Equal(600 + (2 * 650), swarm.TotalHp);

            // Down to the smallest: the swarm dies only with its last shard, and its bar never showed it dead before.
            for (var ticks = 0; Loader.Enemies.Contains(swarm); ticks++)
            {
                Assert.True(ticks < 600, "The swarm outlived its shards.");
                if (swarm.Bodies is [.., var last])
                {
                    last.WearDown(0);
                }

                Game.Tick();
            }

            swarm.CharacterHealth.OnHpChanged -= Record;
            Assert.DoesNotContain(0f, fractions.SkipLast(1));
            Assert.Empty(Loader.Enemies);
        }
    }

    // A whole of several bodies has no body of its own: it must not burst where it stands as its last body dies, at the top of
    // the field or, for a seasonal pair, in its middle, where its drops fall. Each body bursts where it dies.
    [Theory]
    [InlineData("HMB01", true)]
    [InlineData("XMB01", true)]
    [InlineData("MB09", false)]
    [InlineData("MB15", false)]
    public void AWholeOfSeveralBodiesBurstsOnlyWhereItsBodiesDie(string kind, bool standsInTheMiddle)
    {
        var whole = (BodiesParent)Duels.Enter(kind);
        Assert.Equal(standsInTheMiddle, whole.Position == Vector2.Zero);
        Game.Run(3);
        Assert.All(whole.Bodies, body => Assert.True(body.Position.DistanceTo(whole.Position) > 2, $"A body stands at {body.Position}."));

        var deaths = new List<Vector2>();
        foreach (var body in whole.Bodies)
        {
            body.OnDie += () => deaths.Add(body.Position);
        }

        var blast = whole.Bodies[0].Blast.Explosion;
        var bursts = new List<Vector2>();
        for (var ticks = 0; ticks < 3 * Clock.TicksPerSecond; ticks++)
        {
            whole.WearDown(0);
            Game.Tick();
            bursts.AddRange(Loader.EffectExplosions.Where(burst => burst.Node.Template == blast).Select(static burst => burst.Node.Position));
        }

        Assert.DoesNotContain(whole, Loader.Enemies);
        Assert.Equal(2, deaths.Count);
        Assert.NotEmpty(bursts);
        Assert.All(bursts, burst => Assert.Contains(deaths, death => death.DistanceTo(burst) < 2.5f));
    }

    // A body moves on to a point clear of the others and at least its least distance away, drawing again when the point fails
    // either; on a field with no such point, it takes the last one drawn rather than draw for ever.
    [Theory]
    [InlineData("MB09")]
    [InlineData("HMB01")]
    [InlineData("XMB01")]
    public void ABodyWithNoClearPointToMoveToStillMovesToTheLastItDrew(string kind)
    {
        var whole = (BodiesParent)Duels.Enter(kind);
        Game.Run(1);
        var body = whole.Bodies[0];
        var move = body.CapitalMove;
        var field = Camera.VisibleBounds;
        var here = (body.Position - field.Min) / field.Size;

        // Its only points lie within the others' reach of itself, and short of its least move.
        move.MoveArea = Area.Between(here.X, here.Y, here.X + 0.001f, here.Y + 0.001f);
        move.MinDistance = 100;
        move.StartMoveAfterAttack();
        Assert.False(move.IsEndMove);
        Game.RunUntil(() => move.IsEndMove, withinSeconds: 3);
        Assert.InRange(body.Position.DistanceTo(Camera.VisibleBounds.At(here)), 0, 0.1f);
    }

    // Once the run is over nothing more spawns: a whole set up then comes with no bodies, skipping each that its pool refused,
    // and goes at its next step without a word.
    [Theory]
    [InlineData("MB01")]
    [InlineData("MB09")]
    [InlineData("MB15")]
    [InlineData("XMB01")]
    public void AWholeSetUpOnceTheRunRefusesSpawnsSkipsItsBodiesAndGoes(string kind)
    {
        var template = Duels.Kinds.Single(candidate => $"{candidate.Name} ".StartsWith($"{kind} ", StringComparison.Ordinal));
        Loader.DespawnEndSeason();
        Assert.Null(Loader.SpawnEnemy(template, new Vector2(0, 8)));

        var whole = (BodiesParent)template.Spawn(Loader.Node, new Vector2(0, 8));
        whole.Initialize();
        Assert.Empty(whole.Bodies);
        Assert.Equal((0, 0), (whole.TotalHp, whole.TotalMaxHp));
        Assert.True(whole.IsDie());
        Game.Tick(3);
        Assert.Empty(Loader.Enemies);
    }
}
