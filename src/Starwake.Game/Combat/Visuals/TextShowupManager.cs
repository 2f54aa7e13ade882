namespace Starwake.Game.Combat.Visuals;

/// <summary>Shows the floating numbers and words of a battle.</summary>
public sealed class TextShowupManager : SingletonBind<TextShowupManager>
{
    // A text drifts outwards by this many times its scatter, so that a stream of hits fans out.
    private const float FanOut = 2.2f;

    // Numbers that stand over one target at once; more would bury it.
    private const int MostOverOneTarget = 2;

    // The gap, in world units, kept between a floating text and the ship's health number.
    private const float ClearOfHealth = 0.15f;

    private readonly List<Handle<TextIngame>> legible = new(capacity: 128);

    public required Template<TextIngame> NormalHitText { get; init; }

    public required Template<TextIngame> CritHitText { get; init; }

    public required Template<TextIngame> OneShotText { get; init; }

    public required Template<TextIngame> BurnHitText { get; init; }

    public required Template<TextIngame> EvasionText { get; init; }

    public required Template<TextIngame> HealingText { get; init; }

    public required Template<TextIngame> AddChipText { get; init; }

    /// <summary>How far a text is scattered from its place, in world units.</summary>
    public float RadiusOffset { get; init; } = 1;

    private static Rect TextArea => new(Camera.VisibleBounds.Min, Camera.VisibleBounds.Max - new Vector2(0, HudLayers.TextHeadroom));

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
        if (template is not null)
        {
            Show(template, position, prefix, damage, scatters: type != HitType.Burn);
        }
    }

    public void ShowEvasionText(Vector2 position) => Show(EvasionText, position, "Evasion");

    public void ShowHealingText(int amount, Vector2 position) => Show(HealingText, position, "+ ", amount);

    public void ShowAddChipText(int amount, Vector2 position) => Show(AddChipText, position, "+", amount);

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

    protected override void OnLateTick()
    {
        legible.RemoveAll(static handle => handle.Target is not { IsLegible: true });
        var area = TextArea;
        var health = GameLoader.Current?.Ship?.ShipHealth.PlayerHPBar?.Covered ?? default;
        if (!health.IsEmpty)
        {
            health = health.Grown(ClearOfHealth);
        }

        for (var i = 0; i < legible.Count; i++)
        {
            var text = legible[i].Target!;
            text.Place(area);
            text.KeepOutOf(health);
            for (var earlier = 0; earlier < i && text.IsLegible; earlier++)
            {
                text.MakeRoom(legible[earlier].Target!);
            }
        }
    }

    // Over one target only a few fresh numbers stand at once: a new one takes the place of the oldest smaller one, or is left
    // out, so that a crit still shows through a stream of plain hits.
    private bool MakesRoomOver(Vector2 position, Template<TextIngame> template)
    {
        var size = template.Prototype.Style.Size;
        TextIngame? least = null;
        var near = 0;
        foreach (var shown in legible)
        {
            if (shown.Target is { } text && text.IsFreshNear(position))
            {
                near++;
                least = least is null || text.Style.Size < least.Style.Size ? text : least;
            }
        }

        if (near < MostOverOneTarget)
        {
            return true;
        }

        if (least!.Style.Size >= size)
        {
            return false;
        }

        least.Withdraw();
        return true;
    }

    private void Show(Template<TextIngame> template, Vector2 position, string words, int? amount = null, bool scatters = true)
    {
        foreach (var shown in legible)
        {
            if (shown.Target is { } earlier && earlier.Node.Template == template && earlier.TryCount(words, amount, position))
            {
                return;
            }
        }

        if (!MakesRoomOver(position, template))
        {
            return;
        }

        var scatter = scatters ? Dice.Cosmetic.InDisc() * RadiusOffset : Vector2.Zero;
        var text = template.Spawn(Node, position + scatter);
        text.Show(words, amount, scatter.X * FanOut);
        text.Place(TextArea);
        legible.Add(text);
    }
}
