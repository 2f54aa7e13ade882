namespace Starwake.Game.Combat.BulletHell;

/// <summary>The clock of the bullet-hell patterns: each tick it moves their bullets, then steps their controllers.</summary>
public sealed class PelkTimer : SingletonFree<PelkTimer>
{
    private readonly List<PelkShotCtrl> controllers = [];

    public bool Pausing { get; set; }

    /// <summary>Game seconds in this tick; 0 while pausing.</summary>
    public float DeltaTime => Pausing ? 0 : Clock.Delta;

    /// <summary>The clock's age, in sixtieths of a game second.</summary>
    public float TotalFrameCount { get; private set; }

    internal void AddShot(PelkShotCtrl controller) => controllers.Add(controller);

    internal void RemoveShot(PelkShotCtrl controller) => controllers.Remove(controller);

    protected override void OnTick()
    {
        var deltaTime = DeltaTime;
        TotalFrameCount += deltaTime * Clock.TicksPerSecond;
        PelkObjectPool.InstanceOrNull?.UpdateBullets(deltaTime);
        for (var i = controllers.Count - 1; i >= 0; i = Math.Min(i, controllers.Count) - 1)
        {
            controllers[i].UpdateShot(deltaTime);
        }
    }
}
