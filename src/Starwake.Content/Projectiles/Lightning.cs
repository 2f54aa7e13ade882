using Starwake.Game.Bosses.Shields;

namespace Starwake.Content.Projectiles;

/// <summary>Builds lightning, and the projectiles made of it.</summary>
public static class Lightning
{
    /// <summary>A bright bolt with a thinner, wilder one beside it.</summary>
    public static T AddBolts<T>(this Node node, T holder, Hue hue, float width = 0.6f) where T : LightningLineBolt
    {
        holder.LightningBolts.Add(new LightningBolt(node.AddStroke(hue, width * 0.5f), 0.8f, new Vector2(0.42f)));
        holder.LightningBolts.Add(new LightningBolt(node.AddStroke(hue, width), 0.6f, new Vector2(0.2f)));
        return node.Add(holder);
    }

    /// <summary>Sparks that crawl round a ball of about this radius, against its spin.</summary>
    public static void AddCorona(this Node node, Hue hue, float radius)
    {
        var corona = node.AddChild("Corona");
        corona.Add(
            new SpriteView { Sprite = "projectiles/corona", Width = radius * 4.4f, Tint = hue.Pale, Sorting = hue.SortingLayer });
        corona.Add(new Body { AngularVelocity = 260 });
    }

    /// <summary>Two balls, this far apart across their flight, with a live line between them.</summary>
    public static Template<LineLightningBullet> Fence(Hue hue, float span) => new($"Lightning fence, {hue.Name}", root =>
    {
        var look = ShotLook.Hostile(ShotShape.Plasma, hue) with { Scale = 0.7f };
        var carrier = new LineLightningBullet();
        look.Enlist(root, carrier);

        // Untagged: it only has to find the border, and no shield may swallow the whole fence by its empty middle.
        root.Tag = null;
        root.Add(new CircleTrigger(0.1f));
        var (left, right) = (new Vector2(-span / 2, 0), new Vector2(span / 2, 0));
        var line = root.AddChild("Line");
        Node[] balls = [root.AddChild("Ball", left), root.AddChild("Ball", right)];
        carrier.LightningCircles.AddRange(balls.Select(ball => look.Dress(ball, new MiniLighiningCircle(carrier))));
        carrier.LightningLine = line.Add(new MiniLightningLine());
        look.Enlist(line, carrier.LightningLine);
        line.Add(new EdgeTrigger(left, right, 0.12f));
        line.AddBolts(new LightningLineBolt { StartPoint = balls[0], EndPoint = balls[1] }, hue, width: 0.75f);
        return root.Add(carrier);
    });

    /// <summary>A hostile stroke between two points.</summary>
    public static Template<LightningLineRenderer> Stroke(Hue hue) => new($"Lightning stroke, {hue.Name}", root =>
    {
        root.Layer = GameLayer.Hazard;
        var edge = root.Add(new EdgeTrigger(Vector2.Zero, Vector2.Zero, 0.15f) { Sweeps = false });
        var path = root.Add(new LightningLR(root.AddStroke(hue, 0.9f)) { ArcLength = 0.6f, Inaccuracy = 0.5f });
        return root.Add(new LightningLineRenderer(edge, path) { TargetTypes = hue.TargetTypes });
    });

    /// <summary>A live link that a part draws to its owner, switched off until it is wanted.</summary>
    public static LightningLine AddLightningLine(this Node parent, Hue hue)
    {
        var node = parent.AddChild("Lightning line");
        node.Layer = GameLayer.Hazard;
        var edge = node.Add(new EdgeTrigger(Vector2.Zero, Vector2.Zero, 0.15f) { Sweeps = false });
        var path = node.Add(new LightningLR(node.AddStroke(hue, 0.7f)) { ArcLength = 0.5f, Inaccuracy = 0.4f });
        var line = node.Add(new LightningLine(edge, path) { TargetTypes = hue.TargetTypes });
        line.SetActive(false);
        return line;
    }

    private static LineView AddStroke(this Node node, Hue hue, float width) => node.Add(new LineView
    {
        StartWidth = width,
        EndWidth = width,
        StartColor = hue.Color,
        EndColor = hue.Color,
        Core = 0.35f,
        Sorting = new Sorting(hue.IsHostile ? SortingLayer.EnemyBullet : SortingLayer.Effect, -1),
    });
}
