/*
 * Draws a batch of particles as a pure function of seed, birth time and the current time, so the
 * same inputs give the same picture. Draw takes each particle's traits from Next in turn, places
 * it by closed formulas and colours it through ColorAt. ParticleEmitter passes the node's present
 * pose or the stored Origin, and drops a puff by its recipe's longest life, so some particles here
 * may already be spent.
 */
namespace Starwake.Engine.Drawing;

/// <summary>
/// The particles that one recipe let out in one tick. None is simulated: each one's state is worked out from the seed and
/// its age when it is drawn, so effects cost next to nothing without a window.
/// </summary>
internal readonly record struct ParticlePuff(ParticleRecipe Recipe, float Born, Matrix3x2 Origin, int Count, uint Seed)
{
    public void Draw(DrawList list, float now, in Matrix3x2 toWorld, Color tint, float radiusScale)
    {
        var age = now - Born;
        var slowing = MathF.Exp(-Recipe.Drag * age);
        // The integral of the slowing speed: with Drag 2 at age 0.5, it is about 0.32 rather than
        // 0.5.
        var travel = Recipe.Drag > 0 ? (1 - slowing) / Recipe.Drag : age;
        var fall = Recipe.Gravity * (age * age / 2);
        var aspect = Recipe.Sprite.Size.Y / Recipe.Sprite.Size.X;
        for (var index = 0; index < Count; index++)
        {
            // The order of the Next calls below fixes which trait gets which number; inserting one
            // reshuffles those after it.
            var state = Seed + (uint)index * 0x632BE5AB;
            var spent = age / Recipe.Life.At(Next(ref state));
            // Written as a negation so that NaN, from zero age over zero life, is skipped too.
            if (!(spent < 1))
            {
                continue;
            }

            var heading = float.DegreesToRadians(Recipe.Direction + (Next(ref state) - 0.5f) * Recipe.Cone);
            var (sin, cos) = MathF.SinCos(heading);
            var speed = Recipe.Speed.At(Next(ref state));
            var scatter = Recipe.Area * new Vector2(Next(ref state) - 0.5f, Next(ref state) - 0.5f);
            var distance = Recipe.Radius.At(Next(ref state)) * radiusScale + speed * travel;
            var width = Recipe.Size.At(Next(ref state)) * float.Lerp(Recipe.Growth, 1, (1 - spent) * (1 - spent));
            var half = new Vector2(width, width * aspect + Math.Abs(speed) * slowing * Recipe.Stretch) / 2;
            var turn = float.DegreesToRadians(Recipe.Rotation.At(Next(ref state)) + Recipe.Spin.At(Next(ref state)) * age);

            var pose = Matrix3x2.CreateRotation(Recipe.Stretch > 0 ? heading + (speed < 0 ? MathF.PI : 0) : turn);
            pose.Translation = scatter * radiusScale + new Vector2(-sin, cos) * distance;
            pose *= toWorld;
            // Added after the node's transform, so the node's turn and scale leave gravity alone.
            pose.Translation += fall;
            list.Sprite(Recipe.Sprite, new Rect(-half, half), pose, new Paint(ColorAt(spent) * tint, Recipe.Additive));
        }
    }

    /// <summary>A well-mixed fraction from 0 to 1.</summary>
    private static float Next(ref uint state)
    {
        var bits = state += 0x9E3779B9;
        bits = (bits ^ (bits >> 16)) * 0x21F0AAAD;
        bits = (bits ^ (bits >> 15)) * 0x735A2D97;
        // 24 bits fit a float exactly, so the result stays below 1.
        return (bits >> 8) / (float)(1 << 24);
    }

    private Color ColorAt(float spent)
    {
        var color = Color.Lerp(Recipe.Color, Recipe.EndColor ?? Recipe.Color, spent);
        // A fade of 0 never divides, as spent is from 0 to below 1 here.
        var fadeIn = spent < Recipe.FadeIn ? spent / Recipe.FadeIn : 1;
        var fadeOut = 1 - spent < Recipe.FadeOut ? (1 - spent) / Recipe.FadeOut : 1;
        return color with { A = color.A * fadeIn * fadeOut };
    }
}
