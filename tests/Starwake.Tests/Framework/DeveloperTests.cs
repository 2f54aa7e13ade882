/*
 * Checks that AutoAssignFields fills marked properties from the node's children, its parents or
 * the whole scene, using one Body in each place.
 */
using Starwake.Framework.Developer;
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class DeveloperTests : BareWorld
{
    [Fact]
    public void MarkedMembersAreFilledEachFromItsOwnScope()
    {
        var elsewhere = Scene.Add("Elsewhere").Add<Body>();
        var above = Scene.Add("Above").Add<Body>();
        var node = above.Node.AddChild("Own");
        var below = node.AddChild("Below").Add<Body>();
        var marked = node.Add<Marked>();
        // Added last, since the bodies must already exist: the properties are filled at once, with
        // no tick in between.
        node.Add(new AutoAssignFields(marked));
        Assert.Equal((below, above, elsewhere), (marked.Below, marked.Above, marked.Anywhere));
    }

    private sealed class Marked : Component
    {
        [AutoAssign(Scope.Children)]
        public Body? Below { get; set; }

        [AutoAssign(Scope.Parent)]
        public Body? Above { get; set; }

        [AutoAssign(Scope.Global)]
        public Body? Anywhere { get; set; }
    }
}
