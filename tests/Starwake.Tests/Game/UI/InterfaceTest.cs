namespace Starwake.Tests.Game.UI;

/// <summary>A base for tests of the interface kit: the real game on a stage that has only display layers.</summary>
public abstract class InterfaceTest : IDisposable
{
    protected InterfaceTest() => Scene.Add("Stage").AddHomeLayers();

    protected HeadlessGame Game { get; } = new(account: Account.PastTutorials);

    protected List<string> Heard { get; } = [];

    public void Dispose() => Game.Dispose();

    protected Action Note(string what) => () => Heard.Add(what);

    protected T Place<T>(T widget) where T : IWidget
    {
        CommonHUD.Instance.Element.Append(widget);
        Game.Tick();
        return widget;
    }
}
