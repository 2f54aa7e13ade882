using Starwake.Framework.Panels;
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class PanelTests : BareWorld
{
    [Theory]
    [InlineData(ShowType.DissmissCurrent, false, false)]
    [InlineData(ShowType.PauseCurrent, false, true)]
    [InlineData(ShowType.KeepCurrent, true, true)]
    public void ThePanelBeneathFaresAsTheShowTypeSays(ShowType type, bool staysInSight, bool isThereAfterBack)
    {
        var menu = Menu.Instance;
        menu.Show<First>();
        menu.Show<Second>(showType: type);
        Assert.Equal(staysInSight, menu.GetPanel<First>().IsRunning);

        menu.Back();
        Assert.Equal((isThereAfterBack, false), (menu.GetPanel<First>().IsRunning, menu.GetPanel<Second>().IsRunning));
    }

    private sealed class Menu : UIPanels<Menu>;

    private sealed class First() : Panel(new Element());

    private sealed class Second() : Panel(new Element());
}
