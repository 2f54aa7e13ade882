namespace Starwake.Game.Combat.Visuals;

/// <summary>
/// Paints one plate of a hull in the colours of where it appears: a zone, or a seasonal event's run. A pooled hull may serve
/// in several, so it is painted afresh each time it comes out.
/// </summary>
/// <param name="paint">The plate's drawing for the run now under way.</param>
public sealed class Livery(SpriteView plate, Func<Sprite> paint) : Component
{
    /// <summary>The plate's drawing for each zone index.</summary>
    public static Livery ByZone(SpriteView plate, IReadOnlyList<Sprite> byZone) =>
        new(plate, () => byZone[IngameData.CurrentZoneIndex % byZone.Count]);

    protected override void OnEnabled() => plate.Sprite = paint();
}
