using Starwake.Game.Bosses.B14;

namespace Starwake.Game.Modes.Waves;

/// <summary>A turret that a wave sets down among its enemies and sets fighting, of <see cref="EnemyData.Turret"/>.</summary>
/// <param name="Point">Where it stands, in the viewport.</param>
/// <param name="ShotSeconds">How long each of its firing periods lasts after the first.</param>
public sealed record FieldedTurret(Vector2 Point, float ShotSeconds)
{
    /// <summary>
    /// Has <paramref name="spawn"/> bring the turret in at its point, scaled and initialised as the wave's enemies are; it
    /// appears where it stands and opens fire.
    /// </summary>
    public void Field(Func<Template<EnemyBase>, Vector2, EnemyBase?> spawn)
    {
        if (spawn(GameResources.EnemyData.Turret, Camera.VisibleBounds.At(Point)) is B14ChildBase turret)
        {
            turret.Show();
            turret.Arm(ShotSeconds);
        }
    }
}
