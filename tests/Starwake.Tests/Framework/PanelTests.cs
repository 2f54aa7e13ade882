/*
 * Shows two bare panels through a small menu and checks which of them run after each show, back
 * and hide. The show type given with the second panel decides what becomes of the one beneath.
 * Panels are judged by IsRunning, so a paused panel counts as not running although it can return.
 */
using Starwake.Framework.Panels;
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class PanelTests : BareWorld
{
    private static int Running => Menu.Instance.Node.FindAllInChildren<Panel>().Count(panel => panel.IsRunning);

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
        // Back closes the second panel. A paused first panel then runs again, while a dismissed
        // one stays gone.
        Assert.Equal((isThereAfterBack, false), (menu.GetPanel<First>().IsRunning, menu.GetPanel<Second>().IsRunning));
    }

    [Fact]
    public void OnlyTheTopPanelHidesAndACopyGoesBeforeItsFirst()
    {
        Logs.Settings.LogEnable = true;
        var menu = Menu.Instance;
        menu.Show<First>();
        menu.Show<Second>(showType: ShowType.PauseCurrent);
        menu.Hide<First>();
        Assert.Contains("First is not in current activing", Assert.Single(Errors));
        Errors.Clear();

        menu.Show<Second>(showType: ShowType.Duplicate);
        // The first panel is paused, so the two running are the second panel and its copy. Two
        // hides remove both and let the first one resume.
        Assert.Equal(2, Running);
        menu.Hide<Second>();
        menu.Hide<Second>();
        Assert.Equal((1, true), (Running, menu.GetPanel<First>().IsRunning));
        menu.HideAll();
        Assert.Equal(0, Running);
    }

    private sealed class Menu : UIPanels<Menu>;

    private sealed class First() : Panel(new Element());

    private sealed class Second() : Panel(new Element());
}
