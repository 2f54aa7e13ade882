namespace Starwake.Content.Combat;

/// <summary>Dresses shields.</summary>
public static class Bubbles
{
    public static readonly Sprite Friendly = "effects/shield-friendly";
    public static readonly Sprite Hostile = "effects/shield-hostile";

    /// <summary>White, to be tinted.</summary>
    public static readonly Sprite Plain = "effects/shield-plain";

    // The drawn rim lies at this share of the sprite's width.
    private const float Rim = 0.915f;

    /// <summary>
    /// Puts a shield, switched off, on a child of its own, with a bubble that springs up and bursts. Given a
    /// <paramref name="tag"/> (a shield tag of either side) it also has a collider that stops shots.
    /// </summary>
    public static T AddBubble<T>(this Node owner, T shield, Sprite look, float radius, string? tag = null, Color? tint = null)
        where T : Shield
    {
        var node = owner.AddChild("Shield");
        node.SetActive(false);
        node.Add(shield);
        if (tag is not null)
        {
            node.Tag = tag;
            node.Layer = tag == GameTag.ShieldShip ? GameLayer.ShipShield : GameLayer.Enemy;
            shield.ShieldCollider = node.Add(new CircleTrigger(radius));
        }

        var color = tint ?? Color.White;
        var bubble = node.AddSprite(look, SortingLayer.Effect, width: radius * 2 / Rim).Tinted(color);
        bubble.Node.Add(new AutoRotate(25));
        shield.ShowEffect = node.AddParticles(Particles.Ring(radius * 2.8f, color.WithAlpha(0.6f)) with { Follow = true });
        shield.ShowAnimation = () => Swell(bubble, 0.5f, 1, 0, color.A, Ease.OutBack);
        shield.HideAnimation = () => Swell(bubble, 1, 1.25f, bubble.Alpha, 0, Ease.OutQuad);
        return shield;
    }

    private static Tween Swell(SpriteView bubble, float fromScale, float toScale, float fromAlpha, float toAlpha, Ease ease)
    {
        Show(0);
        return Tween.Value(bubble.Node, 0, 1, 0.28f, Show).Eased(ease);

        void Show(float progress)
        {
            bubble.Node.LocalScale = new Vector2(float.Lerp(fromScale, toScale, progress));
            bubble.Alpha = Scalars.Blend(fromAlpha, toAlpha, progress);
        }
    }
}
