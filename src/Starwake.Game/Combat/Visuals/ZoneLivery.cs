namespace Starwake.Game.Combat.Visuals;

/// <summary>Paints one plate of a hull in the colours of the zone where it appears. A pooled hull may serve in several.</summary>
/// <param name="byZone">The plate's drawing for each zone index.</param>
public sealed class ZoneLivery(SpriteView plate, IReadOnlyList<Sprite> byZone) : Component
{
    protected override void OnEnabled() => plate.Sprite = byZone[IngameData.CurrentZoneIndex % byZone.Count];
}
