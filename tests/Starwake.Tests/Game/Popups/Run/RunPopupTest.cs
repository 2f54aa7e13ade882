namespace Starwake.Tests.Game.Popups.Run;

/// <summary>A test that plays a run's popups with the real pointer.</summary>
public abstract class RunPopupTest : IDisposable
{
    protected HeadlessGame Game { get; } = new(account: Account.PastTutorials);

    protected static GameManager Run => GameManager.Instance;

    protected static ShipBase Ship => GameLoader.Current.Ship!;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Launch()
    {
        Game.StartProvingGround(rewards: true);
        Game.QuietShip();
    }

    /// <summary>
    /// Waits for a button to work, then clicks its place thirty times a second for a while, whatever comes to lie there.
    /// </summary>
    protected void Hammer(string nameOrCaption, float seconds = 0.5f)
    {
        Game.RunUntil(() => Find(nameOrCaption) is not null);
        Game.Run(0.3f);
        var point = Clicking.PointOn(Find(nameOrCaption)!)!.Value;
        for (var tick = 0; tick < seconds * Clock.TicksPerSecond; tick += 2)
        {
            Game.ClickAt(point);
        }
    }

    protected ButtonBase? Find(string nameOrCaption) =>
        Game.LiveButtons.Find(button => button.Node.Name == nameOrCaption || Game.Texts(button).Contains(nameOrCaption));
}
