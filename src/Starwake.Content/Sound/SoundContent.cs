/*
 * Pairs each sound's name with the function that makes it, and registers them all with the game's
 * assets. StarwakeContent.Create calls Register before Boot loads the first scene. Registration
 * hands over only lambdas; a score or recipe is built and rendered to a clip when its lambda runs.
 */
using System.Collections.Immutable;
using Starwake.Content.Sound.Tracks;
using Starwake.Engine.Audio.Notation;
using Starwake.Engine.Audio.Synthesis;

namespace Starwake.Content.Sound;

/// <summary>The music and the effects, under the names that <see cref="SoundManager"/> asks for.</summary>
public static class SoundContent
{
    private const string Folder = "Sound/";

    /// <summary>
    /// These names share one folder with those in Effects, so a name must be unique across both
    /// tables.
    /// </summary>
    public static ImmutableArray<(string Name, Func<Score> Compose)> Tracks { get; } =
    [
        ("homeBGSounds0", HarbourLights.Compose),
        ("homeBGSounds1", SlowOrbit.Compose),
        ("ingameBGSounds0", Afterburn.Compose),
        ("ingameBGSounds1", IonStorm.Compose),
        ("bossBGSounds0", Dreadnought.Compose),
        ("bossBGSounds1", RedGiant.Compose),
        ("supportBGSound", Sanctuary.Compose),
    ];

    public static ImmutableArray<(string Name, Func<Recipe> Make)> Effects { get; } =
    [
        ("clickEffect", EffectRecipes.Click),
        ("enemyDestroys0", EffectRecipes.EnemyBlast),
        ("bossDestroy", EffectRecipes.BossBlast),
        ("shipDestroy", EffectRecipes.ShipBlast),
        ("chipTake", EffectRecipes.Chip),
        ("healTake", EffectRecipes.Heal),
        ("levelUp", EffectRecipes.LevelUp),
        ("randomMod", EffectRecipes.ReelTick),
        ("playerShotSounds0", EffectRecipes.BoltShot),
        ("playerShotSounds1", EffectRecipes.HeavyShot),
        ("playerShotSounds2", EffectRecipes.PlasmaShot),
    ];

    public static void Register(Assets assets)
    {
        foreach (var (name, compose) in Tracks)
        {
            // Each pass of the loop has its own name and compose, so each lambda keeps its own
            // pair. The path gets the folder, as in "Sound/homeBGSounds0", but the clip gets the
            // bare name.
            assets.Add(Folder + name, () => compose().ToClip(name));
        }

        foreach (var (name, make) in Effects)
        {
            assets.Add(Folder + name, () => make().ToClip(name));
        }
    }
}
