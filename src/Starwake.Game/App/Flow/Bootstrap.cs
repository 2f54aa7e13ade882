namespace Starwake.Game.App.Flow;

/// <summary>The settings that take effect before the player's data is read.</summary>
public sealed class Bootstrap
{
    public bool LogEnable { get; init; } = true;

    public void AssignStart()
    {
        Logs.Settings.LogEnable = LogEnable;
        PreloadGame.PreloadOpenApp();
        PoolManager.Instance.SetStandingSizes();
    }
}
