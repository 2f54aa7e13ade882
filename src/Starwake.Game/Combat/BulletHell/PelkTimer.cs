namespace Starwake.Game.Combat.BulletHell;

/// <summary>Whether the bullet-hell patterns follow the game's time scale.</summary>
public enum PelkTime
{
    Scaled,
    Unscaled,
}

/// <summary>The clock of the bullet-hell patterns: each tick it moves their bullets, then steps their controllers.</summary>
public sealed class PelkTimer : SingletonFree<PelkTimer>
{
    private readonly List<PelkShotCtrl> controllers = [];

    public PelkTime DeltaTimeType { get; set; }

    public bool Pausing { get; set; }

    /// <summary>Seconds in this tick; 0 while pausing.</summary>
    public float DeltaTime => Pausing ? 0 : DeltaTimeType == PelkTime.Scaled ? Clock.Delta : Clock.RealDelta;

    /// <summary>The clock's age, in sixtieths of a second.</summary>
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
