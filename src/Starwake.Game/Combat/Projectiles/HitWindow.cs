namespace Starwake.Game.Combat.Projectiles;

/// <summary>
/// Switches a lasting bullet's trigger on for two steps at a time, so that each window hits whatever it covers once.
/// </summary>
internal struct HitWindow
{
    private const int OpenSteps = 2;

    // Farther out than any border, which a bullet may cross unnoticed between two windows.
    private const float LostMargin = 12;

    private Countdowner untilNext;
    private float interval;
    private int stepsLeft;

    /// <summary>Unless a window starts now, the trigger stays as it is until the end of the first, an interval later.</summary>
    public void Start(float deltaAttack, bool startsOpen = false)
    {
        interval = deltaAttack;
        stepsLeft = startsOpen ? OpenSteps : 0;
        untilNext.StartCountdown(deltaAttack);
    }

    public void Step(BulletBase bullet, float seconds)
    {
        untilNext.Countdowning(seconds);
        if (stepsLeft > 0 && (--stepsLeft == 0 || untilNext.IsTimeOut))
        {
            bullet.HitCollider.Enabled = false;
        }

        if (untilNext.IsTimeOut)
        {
            bullet.HitCollider.Enabled = true;
            untilNext.StartCountdown(interval);
            stepsLeft = OpenSteps;
        }

        if (!bullet.IsNotTriggerBorder && BorderHelper.IsOutBound(bullet.Position, LostMargin))
        {
            bullet.Destroy();
        }
    }
}
