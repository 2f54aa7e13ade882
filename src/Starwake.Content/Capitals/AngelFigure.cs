/*
 * Builds the angel as a template: a sprite figure and its particle effects, handed to one
 * AngelBoss on the root. The rays, aura and body parts hang under a "Figure" node that sways as a
 * whole, and the wings and halo sway again on joints of their own, so the two motions add up. The
 * effects hang from the root instead, so the figure's sway does not carry them. Part and Effect
 * set RealTime on what they make.
 */
using Starwake.Content.Combat;
using Starwake.Game.Bosses.Angel;

namespace Starwake.Content.Capitals;

/// <summary>The angel. All of it moves in real time, since it makes its offer while the run stands still.</summary>
internal static class AngelFigure
{
    public static readonly Template<AngelBoss> Template = new("Angel", Build);

    private static readonly Color Sky = Color.Hex(0x7fe9ff);
    private static readonly Color Gold = Color.Hex(0xffe08a);

    private static AngelBoss Build(Node root)
    {
        var figure = root.AddChild("Figure");
        figure.Add(new Joint { RealTime = true }).Sway(new(Shift: new(0, 0.2f)), timesPerSecond: 0.6f);
        var aura = figure.AddGlow(Sky.WithAlpha(0.35f), 15, SortingLayer.Ship);
        figure.AddSprite("ui/rays", SortingLayer.Ship, width: 14).Glowing(Gold.WithAlpha(0.3f))
            .Node.Add(new RotateObject(duration: 9));
        Part(figure, "wing-left", -0.65f, 0.57f).Sway(new(Turn: 9), timesPerSecond: 0.9f);
        Part(figure, "wing-right", 0.65f, 0.57f).Sway(new(Turn: 9), timesPerSecond: 0.9f);
        Part(figure, "body", 0, 0);
        Part(figure, "halo", 0, 2.88f).Sway(new(Shift: new(0, 0.08f)), timesPerSecond: 1.1f);

        // Both charge glows copy this looping recipe and change only what differs. In the first, a
        // mote at speed 8 covers 4 units in its 0.5 seconds, as far as the inner edge of its
        // starting radius.
        var motes = new ParticleRecipe("fx/flare") { Duration = 1, Loop = true, FadeIn = 0.3f, Spin = (-120, 120) };
        return root.Add(new AngelBoss
        {
            StartPos = new Vector2(0, 24),
            MidPos = new Vector2(0, 12),
            EndPos = new Vector2(0, 27),
            MoveCurve = new Curve(new CurveKey(0, 0, SlopeOut: 2.2f), new CurveKey(1, 1, SlopeIn: 0.15f)),
            Anim = new GlissaAnimation(Glissa.Scale(aura.Node, 1, 1.35f, 0.5f).Swaying())
                .InRealTime(),
            ChargeGlows =
            [
                Effect(root, motes with { Rate = 40, Life = 0.5f, Radius = (4, 5.5f), Speed = -8, Size = (0.4f, 0.9f), Follow = true }),
                Effect(root, motes with { Rate = 26, Life = (0.7f, 1.2f), Area = new(7, 3), Speed = 1, Size = (0.4f, 1), Color = Gold }),
            ],
            GlowBursts =
            [
                Effect(root, Particles.Flash(15, Sky, 0.35f), Particles.Ring(22, Sky, 0.7f)),
                Effect(root, Stars(Gold), Particles.Ring(14, Gold, 0.9f)),
            ],
            BurstEffect = Effect(root, Particles.Ring(16, Sky, 0.5f), Stars(Sky) with { Direction = 180, Cone = 120 }),
        });
    }

    /// <summary>
    /// The sign of x picks the mirroring: the left wing at -0.65 is mirrored and the right one is
    /// not, so both can be given the same turn.
    /// </summary>
    private static Joint Part(Node figure, string part, float x, float y) =>
        figure.AddSprite($"bosses/angel-{part}", SortingLayer.Ship, at: new Vector2(x, y)).Node
            .Add(new Joint { IsMirrored = x < 0, RealTime = true });

    private static ParticleRecipe Stars(Color color) => new("fx/flare")
    {
        Burst = 30,
        Speed = (6, 22),
        Drag = 3,
        Life = (0.6f, 1.2f),
        Size = (0.6f, 1.4f),
        Growth = 0.3f,
        Spin = (-200, 200),
        EndColor = color,
    };

    /// <summary>
    /// Several recipes share one emitter here, so a flash and its ring are set off together.
    /// </summary>
    private static ParticleEmitter Effect(Node root, params ParticleRecipe[] recipes) =>
        root.AddChild("Effect").Add(new ParticleEmitter(recipes) { RealTime = true });
}
