namespace Starwake.Game.Combat.Visuals;

/// <summary>Shows the floating numbers and words of a battle.</summary>
public sealed class TextShowupManager : SingletonBind<TextShowupManager>
{
    // A ring of the latest hit numbers.
    private readonly Handle<TextIngame>[] recentHits = new Handle<TextIngame>[64];
    private int nextHit;

    public required Template<TextIngame> NormalHitText { get; init; }

    public required Template<TextIngame> CritHitText { get; init; }

    public required Template<TextIngame> OneShotText { get; init; }

    public required Template<TextIngame> BurnHitText { get; init; }

    public required Template<TextIngame> EvasionText { get; init; }

    public required Template<TextIngame> HealingText { get; init; }

    public required Template<TextIngame> AddChipText { get; init; }

    /// <summary>How far a text is scattered from its place, in world units.</summary>
    public float RadiusOffset { get; init; } = 1;

    public void ShowHitText(HitType type, int damage, Vector2 position, string prefix = "")
    {
        var template = type switch
        {
            HitType.Normal => NormalHitText,
            HitType.Crit => CritHitText,
            HitType.OneShot => OneShotText,
            HitType.Burn => BurnHitText,
            _ => null,
        };
        if (template?.Spawn(Node, type == HitType.Burn ? position : GetPosition(position)) is not { } text)
        {
            return;
        }

        text.Show(prefix, damage);
        foreach (var earlier in recentHits)
        {
            earlier.Target?.GiveWayTo(text);
        }

        recentHits[nextHit] = text;
        nextHit = (nextHit + 1) % recentHits.Length;
    }

    public void ShowEvasionText(Vector2 position) => EvasionText.Spawn(Node, GetPosition(position)).Show("Evasion");

    public void ShowHealingText(int amount, Vector2 position) => HealingText.Spawn(Node, GetPosition(position)).Show("+ ", amount);

    public void ShowAddChipText(int amount, Vector2 position) => AddChipText.Spawn(Node, GetPosition(position)).Show("+", amount);

    protected override void OnFirstTick()
    {
        NormalHitText.RegisterPool(40);
        CritHitText.RegisterPool(10);
        OneShotText.RegisterPool(2);
        BurnHitText.RegisterPool(20);
        EvasionText.RegisterPool(10);
        HealingText.RegisterPool(40);
        AddChipText.RegisterPool(10);
    }

    private Vector2 GetPosition(Vector2 position) => position + Dice.Cosmetic.InDisc() * RadiusOffset;
}
