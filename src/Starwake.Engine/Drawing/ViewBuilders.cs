namespace Starwake.Engine.Drawing;

/// <summary>Short ways to dress a node. Each view gets a child of its own, to be moved, scaled or hidden by itself.</summary>
public static class ViewBuilders
{
    /// <param name="width">In world units; 0 for the sprite's natural size.</param>
    public static SpriteView AddSprite(
        this Node node, Sprite sprite, SortingLayer layer = SortingLayer.Default, int order = 0, float width = 0, Vector2 at = default) =>
        node.AddChild(sprite.Name, at).Add(new SpriteView { Sprite = sprite, Sorting = new(layer, order), Width = width });

    /// <summary>A soft round light.</summary>
    public static SpriteView AddGlow(
        this Node node, Color color, float width, SortingLayer layer = SortingLayer.Effect, int order = 0, Vector2 at = default) =>
        node.AddSprite("fx/glow", layer, order, width, at).Glowing(color);

    public static LineView AddLine(
        this Node node, Color color, float width, SortingLayer layer = SortingLayer.Effect, int order = 0) =>
        node.AddChild("Line").Add(new LineView { Tint = color, StartWidth = width, EndWidth = width, Sorting = new(layer, order) });

    /// <summary>A wake that narrows and fades over <paramref name="seconds"/>.</summary>
    public static TrailView AddTrail(
        this Node node,
        Color color,
        float width,
        float seconds = 0.3f,
        SortingLayer layer = SortingLayer.Default,
        int order = 0,
        Vector2 at = default) => node.AddChild("Trail", at).Add(new TrailView
        {
            Tint = color,
            EndColor = Color.White.WithAlpha(0),
            StartWidth = width,
            EndWidth = width / 4,
            Time = seconds,
            Sorting = new(layer, order),
        });

    /// <summary>An effect that waits for <see cref="ParticleEmitter.Play"/>.</summary>
    public static ParticleEmitter AddParticles(this Node node, params ParticleRecipe[] recipes) =>
        node.AddChild("Particles").Add(new ParticleEmitter(recipes));

    /// <summary>Makes an effect play whenever it is switched on.</summary>
    public static ParticleEmitter Playing(this ParticleEmitter emitter)
    {
        emitter.PlayOnEnable = true;
        emitter.Play();
        return emitter;
    }

    public static SpriteView Glowing(this SpriteView view, Color color)
    {
        view.Additive = true;
        return view.Tinted(color);
    }

    public static T Tinted<T>(this T view, Color color) where T : View
    {
        view.Tint = color;
        return view;
    }

    public static T At<T>(this T view, float x, float y) where T : View
    {
        view.Node.LocalPosition = new Vector2(x, y);
        return view;
    }

    public static T On<T>(this T view, SortingLayer layer, int order = 0) where T : View
    {
        view.Sorting = new Sorting(layer, order);
        return view;
    }

    /// <summary>Fades from the opacity it has now.</summary>
    public static Tween FadeTo(this View view, float alpha, float seconds) =>
        Tween.Value(view.Node, () => view.Alpha, alpha, seconds, value => view.Alpha = value);

    public static Tween TintTo(this View view, Color tint, float seconds) =>
        Tween.Value(view.Node, () => view.Tint, tint, seconds, value => view.Tint = value);
}
