namespace Starwake.Tests.Game.Screens.Home;

/// <summary>A base for tests that begin on the home screen, after the real start-up.</summary>
public abstract class HomeTest : IDisposable
{
    protected static Inventory Inventory => GameResources.Inventory;

    protected static ToolbarScaler Toolbar => ToolbarScaler.Instance;

    protected static HeadPanel Header => HeadHUD.Instance.GetFrame<HeadPanel>();

    protected HeadlessGame Game { get; } = HeadlessGame.Start(Account.PastTutorials);

    public void Dispose() => Game.Dispose();
}
