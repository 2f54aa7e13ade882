namespace Starwake.Tests.Game.Combat;

/// <summary>A test on the real battlefield, with no waves and a ship that holds its fire.</summary>
public abstract class BattleTest : IDisposable
{
    protected BattleTest()
    {
        Run = Game.StartProvingGround(rewards: true);
        Ship = Game.QuietShip();
    }

    protected HeadlessGame Game { get; } = new();

    protected GameManager Run { get; }

    protected GameLoader Loader => Run.GameLoader;

    protected ShipBase Ship { get; }

    protected static IEnumerable<string> FloatingTexts =>
        TextShowupManager.Instance.Node.FindAllInChildren<TextIngame>()
            .Where(text => text.IsRunning)
            .Select(text => text.Text.ToString());

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Notes the damage of every hit that counts from now on.</summary>
    protected static List<int> HitsOn(CharacterBase victim)
    {
        var hits = new List<int>();
        victim.CharacterHitbox.OnTakeHit += hits.Add;
        return hits;
    }
}
