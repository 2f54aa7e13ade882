/*
 * Builds the star once, when attached, under a child node of its own. PelkBullet passes its time
 * to UpdateRotate, which turns only that child, so the spin leaves the bullet's heading alone.
 * With fewer than two arms there is no child and nothing turns.
 */
namespace Starwake.Game.Combat.BulletHell;

/// <summary>Dresses a bullet as a turning star: copies of one piece along arms around it.</summary>
public sealed class PelkTentacleBullet(Template centerBullet) : Component
{
    private Node? root;

    public int NumOfTentacles { get; init; } = 3;

    public int NumOfBulletsForOneTentacle { get; init; } = 3;

    public float DistanceBetweenBullets { get; init; } = 0.5f;

    /// <summary>Degrees a second.</summary>
    public float RotationSpeed { get; init; } = 90;

    internal void UpdateRotate(float deltaTime) => root?.LocalRotation += RotationSpeed * deltaTime;

    protected override void OnAttached()
    {
        if (NumOfTentacles < 2)
        {
            Log.Warning("NumOfTentacles need 2 or more.");
            return;
        }

        root = Node.AddChild("Root");
        for (var arm = 0; arm < NumOfTentacles; arm++)
        {
            // Three arms point to 0, 120 and 240 degrees; at a distance of 0.5 their pieces sit
            // 0.5, 1 and 1.5 out.
            var step = Vector2.Up.Rotated(arm * 360f / NumOfTentacles) * DistanceBetweenBullets;
            for (var place = 1; place <= NumOfBulletsForOneTentacle; place++)
            {
                root.AddChild(centerBullet.BuildNode()).LocalPosition = step * place;
            }
        }
    }
}
