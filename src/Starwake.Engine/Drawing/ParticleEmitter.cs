namespace Starwake.Engine.Drawing;

/// <summary>Plays one effect, made of one or more recipes drawn in their order, at its node's position, turn and scale.</summary>
public sealed class ParticleEmitter : View
{
    // A lane for each recipe, as its particles age at one pace: those spent are always the oldest, at the front.
    private PuffLane[] lanes = [];
    private ParticleRecipe[] recipes = [];
    private int puffCount;

    // No puff born after the first of these is spent before the second has passed: while so, the upkeep of a tick reads
    // neither the lanes nor their puffs, which for the thousand hit effects of a barrage each wait on memory.
    private float oldestBorn = float.PositiveInfinity;
    private float shortestLife;
    private float now;
    private float elapsed;
    private uint seed;

    public ParticleEmitter() => Sorting = SortingLayer.Effect;

    public ParticleEmitter(params ParticleRecipe[] recipes)
        : this() => Recipes = recipes;

    public ParticleRecipe[] Recipes
    {
        get => recipes;
        set
        {
            // Particles of a recipe that stays keep their lane; those of a recipe left out go.
            var kept = new PuffLane[value.Length];
            for (var index = 0; index < value.Length; index++)
            {
                var old = Array.FindIndex(recipes, recipe => ReferenceEquals(recipe, value[index]));
                kept[index] = old >= 0 && lanes[old] is var lane && !kept.Contains(lane) ? lane : new PuffLane();
            }

            (recipes, lanes) = (value, kept);
            puffCount = lanes.Sum(lane => lane.Count);
            shortestLife = value.Length == 0 ? 0 : value.Min(recipe => recipe.Life.Max);
        }
    }

    public bool PlayOnEnable { get; set; }

    /// <summary>Goes on while the game is paused, as an effect on a popup should.</summary>
    public bool RealTime { get; set; }

    /// <summary>Multiplies every recipe's radius and area, and nothing else: for an aura whose reach changes.</summary>
    public float RadiusScale { get; set; } = 1;

    public bool IsEmitting { get; private set; }

    /// <summary>True while it emits and while any of its particles lives.</summary>
    public bool IsPlaying => IsEmitting || puffCount > 0;

    /// <summary>Seconds from <see cref="Play"/> until the last particle of the first cycle is gone.</summary>
    public float Duration
    {
        get
        {
            var longest = 0f;
            foreach (var recipe in Recipes)
            {
                longest = Math.Max(longest, recipe.Delay + (recipe.Rate > 0 ? recipe.Duration : 0) + recipe.Life.Max);
            }

            return longest;
        }
    }

    /// <summary>Starts the effect afresh. Particles already out live on.</summary>
    public void Play()
    {
        IsEmitting = true;
        elapsed = 0;
    }

    /// <summary>Stops emitting. The particles already out fade away, or vanish with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            foreach (var lane in lanes)
            {
                lane.Clear();
            }

            puffCount = 0;
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop(clear: true);

    // Emitting late lets a caller play an effect first and place it afterwards.
    protected internal override void OnLateTick()
    {
        if (!IsPlaying)
        {
            return;
        }

        var step = RealTime ? Clock.RealDelta : Clock.Delta;
        now = puffCount == 0 ? 0 : now + step;
        ForgetSpentPuffs();
        if (IsEmitting && step > 0)
        {
            Emit(elapsed, elapsed + step);
            elapsed += step;
        }
    }

    protected override void Draw(DrawList list)
    {
        if (puffCount == 0)
        {
            return;
        }

        var toWorld = Node.Pose.Matrix;
        for (var index = 0; index < recipes.Length; index++)
        {
            var lane = lanes[index];
            for (var at = 0; at < lane.Count; at++)
            {
                ref readonly var puff = ref lane[at];
                puff.Draw(list, now, recipes[index].Follow ? toWorld : puff.Origin, Tint, RadiusScale);
            }
        }
    }

    /// <summary>How many particles a recipe lets out before a time of its own.</summary>
    private static int CountBefore(ParticleRecipe recipe, float time)
    {
        if (time <= 0)
        {
            return 0;
        }

        var cycles = recipe.Loop && recipe.Duration > 0 ? (int)MathF.Ceiling(time / recipe.Duration) : 1;
        return cycles * recipe.Burst + (int)MathF.Ceiling(recipe.Rate * (recipe.Loop ? time : Math.Min(time, recipe.Duration)));
    }

    // Room for all that one play can have out at once is made with the first, rather than doubled tick after tick.
    private static int MostPuffsOut(ParticleRecipe recipe)
    {
        var life = recipe.Life.Max;
        var streamed = recipe.Rate > 0 ? (int)MathF.Ceiling(Math.Min(recipe.Rate, Clock.TicksPerSecond) * life) + 1 : 0;
        var bursts = recipe.Burst <= 0 ? 0 : recipe.Loop && recipe.Duration > 0 ? (int)MathF.Ceiling(life / recipe.Duration) + 1 : 1;
        return Math.Max(streamed, bursts);
    }

    private void Emit(float from, float to)
    {
        IsEmitting = false;
        for (var index = 0; index < recipes.Length; index++)
        {
            var recipe = recipes[index];
            IsEmitting |= recipe.Loop || to <= recipe.Delay + recipe.Duration;
            var count = CountBefore(recipe, to - recipe.Delay) - CountBefore(recipe, from - recipe.Delay);
            if (count > 0)
            {
                // Scattered by place and by count, not by dice: an effect then never shifts any other draw.
                var origin = Node.Pose.Matrix;
                seed = seed * 747796405 + BitConverter.SingleToUInt32Bits(origin.M31 * 31 + origin.M32) + 1;
                lanes[index].Add(new ParticlePuff(recipe, now, origin, count, seed), MostPuffsOut(recipe));
                puffCount++;
                oldestBorn = Math.Min(oldestBorn, now);
            }
        }
    }

    private void ForgetSpentPuffs()
    {
        // A later birth leaves less of the shortest life behind, so then no lane's oldest puff is spent either.
        if (now - oldestBorn < shortestLife)
        {
            return;
        }

        oldestBorn = float.PositiveInfinity;
        for (var index = 0; index < recipes.Length; index++)
        {
            var lane = lanes[index];
            var life = recipes[index].Life.Max;
            while (lane.Count > 0 && !(now - lane[0].Born < life))
            {
                lane.DropOldest();
                puffCount--;
            }

            if (lane.Count > 0)
            {
                oldestBorn = Math.Min(oldestBorn, lane[0].Born);
            }
        }
    }
}
