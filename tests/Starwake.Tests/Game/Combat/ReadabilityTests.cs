/*
 * Plays a headless game up to a boss with a full build, waits until more than eight hostile
 * bullets are out and compares drawing depths across the scene. Walk goes down the node tree and
 * puts enabled views into a hostile or an other list; the test fails with the names of the others
 * that reach the lowest hostile depth.
 */
namespace Starwake.Tests.Game.Combat;

public sealed class ReadabilityTests
{
    [Fact]
    public void UnderTheFullestBuildEveryHostileShotIsDrawnAboveEverythingElseOnTheField()
    {
        using var game = new HeadlessGame(account: Account.Rich);
        game.FlyFullBuildAtBoss();
        game.Run(4);
        game.RunUntil(() => GameLoader.Current.Bullets.Count(bullet => bullet.IsHostile) > 8, withinSeconds: 120);
        var hostile = new List<(int Depth, string Name)>();
        var other = new List<(int Depth, string Name)>();
        Walk(Scene.Root, null, false);
        Assert.NotEmpty(hostile);
        var lowestShot = hostile.Min(view => view.Depth);
        // An equal depth counts as a failure too.
        var over = other.Where(view => view.Depth >= lowestShot).Select(view => view.Name).Distinct().ToList();
        Assert.True(over.Count == 0, string.Join("; ", over));

        void Walk(Node node, Sorting? group, bool isHostile)
        {
            // An Element is left out with everything beneath it.
            if (node is Element)
            {
                return;
            }

            // Passed on to the children, so parts hung under a hostile bullet count as hostile.
            isHostile |= node.Components.ToArray().Any(component => component is BulletBase { IsHostile: true });
            // Groups are read before the views, because a group replaces the sorting of views that
            // come earlier on the same node.
            foreach (var component in node.Components)
            {
                if (component is SortingGroup { Enabled: true } lift)
                {
                    group = lift.Sorting;
                }
            }

            foreach (var component in node.Components)
            {
                if (component is View { Enabled: true } view)
                {
                    (isHostile ? hostile : other).Add(((group ?? view.Sorting).Depth, $"{node.Name}/{view.GetType().Name}"));
                }
            }

            foreach (var child in node.Children)
            {
                if (child.IsActive)
                {
                    Walk(child, group, isHostile);
                }
            }
        }
    }
}
