namespace Starwake.Game.Combat.BulletHell;

/// <summary>Plays a list of patterns, each followed by a pause: in order or at random, once or in a loop.</summary>
public class PelkShotCtrl : Component
{
    private readonly List<ShotInfo> unplayed = [];
    private ShotInfo? current;
    private float startDelay;
    private float waited;

    /// <summary>Raised when a run of the list comes to its end, not when it is stopped.</summary>
    public event Action? ShotRoutineFinished;

    public List<ShotInfo> ShotList { get; init; } = [];

    public bool Loop { get; set; } = true;

    public bool AtRandom { get; set; }

    /// <summary>Bullets add the controller's rotation to their angle.</summary>
    public bool InheritAngle { get; set; }

    /// <summary>
    /// Starts by itself this many seconds after it is first made active, once in its life; null for never. A copy back from
    /// its pool would not start again, so the bosses' controllers, which their attacks start, leave it null.
    /// </summary>
    public float? StartOnAwakeDelay { get; set; } = 1;

    /// <summary>Starts by itself this many seconds after each time it is enabled; null for never.</summary>
    public float? StartOnEnableDelay { get; set; }

    /// <summary>When set, this one entry stands for the whole list.</summary>
    public int? AttackIndex { get; set; }

    /// <summary>Tunes each pattern just before it fires, such as to the boss's phase.</summary>
    public Action<PelkBaseShot>? BeforeShot { get; set; }

    /// <summary>The attack whose owner lends the bullets its attack value, and is credited with their hits.</summary>
    public ObjectAttack? BossAttack { get; set; }

    public bool Shooting { get; private set; }

    public void StartShotRoutine(float startDelay = 0)
    {
        if (Refusal() is { } reason)
        {
            Log.Warning(reason);
            return;
        }

        Shooting = true;
        this.startDelay = startDelay;
        current = null;
        Refill();
    }

    /// <summary>A pattern that is firing finishes its own bullets.</summary>
    public void StopShotRoutine() => Shooting = false;

    public void StopShotRoutineAndPlayingShot()
    {
        Shooting = false;
        ShotList.ForEach(static entry => entry.ShotObj?.FinishedShot());
    }

    // The pause after an entry starts as it begins to fire, so a long pattern overlaps the next.
    internal void UpdateShot(float deltaTime)
    {
        if (Shooting && startDelay > 0)
        {
            startDelay -= deltaTime;
            return;
        }

        while (Shooting)
        {
            var entry = current ?? FireNext();
            if (entry.AfterDelay > waited)
            {
                waited += deltaTime;
                return;
            }

            current = null;
            if (unplayed.Count == 0 && Loop)
            {
                Refill();
            }
            else if (unplayed.Count == 0)
            {
                Shooting = false;
                ShotRoutineFinished?.Invoke();
                return;
            }
        }
    }

    protected override void OnEnabled()
    {
        PelkTimer.Instance.AddShot(this);
        if (StartOnEnableDelay is { } delay)
        {
            StartShotRoutine(delay);
        }
    }

    protected override void OnCreated()
    {
        if (StartOnAwakeDelay is { } delay)
        {
            StartShotRoutine(delay);
        }
    }

    protected override void OnDisabled()
    {
        Shooting = false;
        PelkTimer.InstanceOrNull?.RemoveShot(this);
    }

    private string? Refusal()
    {
        var entries = AttackIndex is { } index ? [ShotList[index]] : ShotList;
        return entries.Count == 0 ? "Cannot shot because ShotList is null or empty."
            : entries.TrueForAll(entry => entry.ShotObj is null) ? "Cannot shot because all ShotObj of ShotList is not set."
            : Loop && entries.TrueForAll(entry => entry.AfterDelay <= 0)
                ? "Cannot shot because loop is true and all AfterDelay of ShotList is zero."
            : Shooting ? "Already shooting."
            : null;
    }

    private void Refill()
    {
        unplayed.Clear();
        if (AttackIndex is { } index)
        {
            unplayed.Add(ShotList[index]);
        }
        else
        {
            unplayed.AddRange(ShotList);
        }
    }

    private ShotInfo FireNext()
    {
        var index = AtRandom ? Dice.Play.Range(0, unplayed.Count) : 0;
        var entry = current = unplayed[index];
        unplayed.RemoveAt(index);
        waited = 0;
        if (entry.ShotObj is { } shot)
        {
            shot.ShotCtrl = this;
            shot.PercentDamage = 1;
            BeforeShot?.Invoke(shot);
            shot.Shot();
        }

        return entry;
    }
}

/// <summary>A pattern, or none for a plain rest, and the seconds to wait once it has been started.</summary>
public sealed record ShotInfo(PelkBaseShot? ShotObj, float AfterDelay = 0);
