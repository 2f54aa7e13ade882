namespace Starwake.Tests.Game.UI.Combat;

/// <summary>A new mod's banner standing in a run, for the tests of what makes it give way.</summary>
internal sealed class AnnouncedMod
{
    private readonly HeadlessGame game;
    private readonly ShowModInfoDisplay banner = CombatPanel.Current.ShowModInfo;
    private readonly ModData mod = GameResources.ModGenerator.AllMods.First(mod => mod.ModId is < 1001 or > 1004);

    private AnnouncedMod(HeadlessGame game) => this.game = game;

    /// <summary>Puts the banner up and waits until its name reads.</summary>
    public static AnnouncedMod Show(HeadlessGame game, float seconds)
    {
        var announced = new AnnouncedMod(game);
        announced.banner.ShowNewModInfo(announced.mod);
        game.Run(seconds);
        Assert.Contains(announced.mod.NameMod, game.Texts(announced.banner));
        return announced;
    }

    public void AssertWithdrawn()
    {
        Assert.False(banner.IsAnnouncing);
        Assert.DoesNotContain(mod.NameMod, game.Texts(banner));
    }

    public void AssertAnnouncedAgain()
    {
        game.Run(1);
        Assert.True(banner.IsAnnouncing);
        Assert.Contains(mod.NameMod, game.Texts(banner));
    }
}
