/*
 * Defines the looks of floating battle texts and hands them to a TextShowupManager, which
 * Battlefield.Build puts on a node of its own. Each look goes through Label, which derives travel,
 * outline and draw order from a few arguments.
 */
namespace Starwake.Content.Combat;

/// <summary>The looks of the numbers and words that float over a battle.</summary>
public static class FloatingTexts
{
    /// <summary>
    /// Travel follows from the lifetime as 1 + seconds * 1.4, so this one rises 1.7 in half a
    /// second, while Healing, which sinks, gets -2.26 in 0.9.
    /// </summary>
    private static readonly Template<TextIngame> Normal = Label("Hit", 0xf2f6ff, size: 38, seconds: 0.5f);
    private static readonly Template<TextIngame> Crit = Label("Critical hit", 0xffd23f, size: 52, seconds: 0.7f, pop: 1.5f, order: 2);
    /// <summary>
    /// Sorts at 103, ahead of crits at 102, evasion and healing at 101 and the rest at 100.
    /// </summary>
    private static readonly Template<TextIngame> OneShot = Label("One shot", 0xff5ce1, size: 74, seconds: 0.9f, pop: 2.2f, order: 3);
    private static readonly Template<TextIngame> Burn = Label("Burn", 0xff8a2b, size: 34, seconds: 0.55f);
    private static readonly Template<TextIngame> Evasion = Label("Evasion", 0x35e0ff, size: 42, seconds: 0.8f, order: 1);
    private static readonly Template<TextIngame> Healing = Label("Healing", 0x5dff9f, size: 44, seconds: 0.9f, order: 1, sinks: true);
    private static readonly Template<TextIngame> Chips = Label("Chips", 0xffe066, size: 34, seconds: 0.6f, sinks: true);

    /// <summary>
    /// Each call makes a new manager, but the templates are shared between them.
    /// </summary>
    public static TextShowupManager Manager() => new()
    {
        NormalHitText = Normal,
        CritHitText = Crit,
        OneShotText = OneShot,
        BurnHitText = Burn,
        EvasionText = Evasion,
        HealingText = Healing,
        AddChipText = Chips,
        RadiusOffset = 1.2f,
    };

    // Above the explosions and below hostile shots, which nothing may hide. What the ship gains sinks, away from its health bar.
    private static Template<TextIngame> Label(
        string name, int rgb, float size, float seconds, float pop = 1.3f, int order = 0, bool sinks = false) =>
        new($"{name} text", root => root.Add(new TextIngame
        {
            Style = new TextStyle(Font.Heading, size, Color.Hex(rgb), size / 10, Color.Hex(0x070b1c)),
            Duration = seconds,
            Rise = (sinks ? -1 : 1) * (1 + seconds * 1.4f),
            Pop = pop,
            Sorting = new(SortingLayer.Effect, 100 + order),
        }));
}
