/*
 * Checks the enemies that break into others when they die, the meteor and the cluster, along with
 * the ways a meteor can leave the field. A killed meteor leaves pieces that take over its look and
 * size, as does one that reaches the finish line, while one that escapes at the side leaves none.
 */
using Starwake.Content.Enemies;
using Starwake.Game.Enemies.Splitters;

namespace Starwake.Tests.Game.Enemies;

public sealed class SplitterTests : EnemyTest
{
    public SplitterTests() => Ship.Position = new Vector2(-10, 17);

    [Fact]
    public void AMeteorFliesOnAfterAPush()
    {
        var meteor = Enter(EnemyId.Meteor);
        Game.Run(2);
        // The half second after the push lets it fade; only then must the meteor be back on a
        // straight line at its normal speed.
        meteor.EnemyMove.Knockback(meteor.Position + Vector2.Down);
        Game.Run(0.5f);

        var from = meteor.Position;
        Game.Run(3);
        Assert.Equal(
            0,
            (from + meteor.EnemyMove.Direction * 3 * meteor.EnemyMove.AppearMoveSpeed).DistanceTo(meteor.Position),
            Slack);
    }

    [Fact]
    public void PiecesStartWhereTheMeteorDiedWithItsLookAndSize()
    {
        var meteor = (E01Base)Enter(EnemyId.Meteor, EnemyType.Elite);
        meteor.ChangeStatWithEventValue(1, 1, size: 1.5f);
        Game.Run(2);
        var piecesAtRemoval = 0;
        // Counting inside OnRemove shows that the pieces are already in the loader when the meteor
        // leaves it, so the field does not look empty in between.
        meteor.OnRemove += _ => piecesAtRemoval = Loader.Enemies.Count;
        Kill(meteor);

        Assert.Equal(3, piecesAtRemoval);
        Assert.All(Loader.Enemies.Cast<E01Base>(), piece =>
        {
            Assert.InRange(piece.Position.DistanceTo(meteor.Position), 0, 0.2f);
            Assert.Equal(meteor.E01Skin.Sprite, piece.E01Skin.Sprite);
            Assert.Equal(1.5f, piece.Node.Scale.X);
        });
        Game.RunUntil(() => Loader.Enemies.Count == 0, withinSeconds: 12);
    }

    [Fact]
    public void AnEscapingMeteorHandsItsChipsOnAndDoesNotSplit()
    {
        var heir = Enter(EnemyId.Gunner);
        var meteor = Enter(EnemyId.Meteor);
        meteor.CanDropChip = true;
        Game.Run(1);
        meteor.EnemyMove.EndMoveIdle();
        // This is past the side border. The meteor is removed without pieces, and its chip drop
        // passes to the gunner still in play.
        meteor.Position = new Vector2(16, 0);
        Game.Tick();

        Assert.Equal([heir], Loader.Enemies);
        Assert.True(heir.CanDropChip);
    }

    [Fact]
    public void AMeteorShattersOnTheFinishLine()
    {
        var meteor = Enter(EnemyId.Meteor);
        meteor.Position = new Vector2(0, 18);
        Game.RunUntil(() => !meteor.IsInitialized);
        Assert.Equal(2, Loader.Enemies.Count);
    }

    [Fact]
    public void AMeteorThatStartsOutOfBoundsDiesAndLiesStill()
    {
        var meteor = Enter(EnemyId.Meteor);
        // So far outside, it goes without leaving pieces, and its position must stay as set.
        var start = meteor.Position = new Vector2(0, 40);
        Game.Run(0.5f);

        Assert.Empty(Loader.Enemies);
        Assert.Equal(start, meteor.Position);
    }

    [Fact]
    public void ClusterChildrenStayWhereItDiedAndIgnoreTheDifficulty()
    {
        var cluster = Loader.SpawnEnemy(EnemyRoster.Of(EnemyId.Cluster), Vector2.Zero)!;
        // The multiplier has to be set before Initialize. The children must still come with 200
        // health and 50 attack.
        cluster.ChangedStatWithMultipler(7);
        cluster.Initialize();
        Game.Run(3);
        Kill(cluster);

        Assert.Equal(3, Loader.Enemies.Count);
        Assert.All(Loader.Enemies, child =>
            Assert.Equal((cluster.Position, 200, 50), (child.Position, child.CharacterHealth.CurrentHp, child.EnemyStat.Atk.Value)));
    }
}
