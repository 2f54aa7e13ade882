/*
 * Renders the tracks and effects to clips and measures them through Recording, so that levels,
 * silences and the loop's seam stay within set ranges. Melodies are checked on the composed score
 * instead, before any sound is made. The last test asks SoundManager for its sounds inside a
 * headless game.
 */
using Starwake.Content.Sound;
using Starwake.Engine.Audio.Notation;
using Starwake.Playtest.Sounds;

namespace Starwake.Tests.Content;

/// <summary>What can be said of the music and the effects without ears.</summary>
public sealed class SoundContentTests
{
    /// <summary>
    /// The cases are names and not scores, so each track is reported as a test of its own; ScoreOf
    /// composes the score again from the name.
    /// </summary>
    public static TheoryData<string> Tracks => [.. SoundContent.Tracks.Select(track => track.Name)];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ATrackIsAsLoudAsTheOthersAndGoesRoundWithoutAHole(string name)
    {
        var clip = ScoreOf(name).ToClip(name);
        var recording = new Recording(clip);

        Assert.InRange(clip.Seconds, 45, 120);
        Assert.InRange(recording.Loudness, -20.5, -19.5);
        Assert.InRange(recording.Peak, -12, -3);
        Assert.InRange(recording.QuietestMoment, -30, -20);
        Assert.InRange(recording.SeamRise, -1, 1);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void NoMelodyDwellsASemitoneFromItsChord(string name)
    {
        // Counts the steps of a note at which the chord lacks its pitch but holds the one a
        // semitone below: pitch 60 over a chord with 59 and no 60. Three such steps pass as a
        // passing note, four are a clash, whether or not they adjoin.
        var clashes =
            from section in ScoreOf(name).Sections
            from melody in section.Lines.OfType<Melody>()
            from note in melody.NotesIn(section)
            let rubbing = Enumerable.Range(note.Step, note.Steps).Select(section.ChordAt)
                .Count(chord => !chord.Contains(note.Pitch) && chord.Contains(note.Pitch - 1))
            where rubbing >= 4
            select $"{melody.Instrument.Name}: {note}";
        Assert.Empty(clashes);
    }

    [Fact]
    public void EffectsAreAudibleStartAndEndSilentlyAndShotsStayWellUnderTheMusic()
    {
        Assert.All(SoundContent.Effects, effect =>
        {
            var recording = new Recording(effect.Make().ToClip(effect.Name));
            Assert.InRange(recording.Peak, -24, -3);
            Assert.InRange(recording.Edge, -120, -70);
            Assert.InRange(recording.Offset, -120, -60);
            Assert.InRange(recording.LoudestMoment, -45, effect.Name.Contains("Shot", StringComparison.Ordinal) ? -30 : -12);
        });
    }

    [Fact]
    public void EverySoundThatTheGameAsksForExists()
    {
        using var game = new HeadlessGame();
        Action[] effects =
        [
            SoundManager.PlayClickEffect, SoundManager.PlayEnemyDestroy, SoundManager.PlayBossDestroy, SoundManager.PlayShipDestroy,
            SoundManager.PlayChipTake, SoundManager.PlayHealTake, SoundManager.PlayLevelup, SoundManager.PlayRandomMod,
        ];
        Action[] tracks =
        [
            SoundManager.PlayBackgroundHome, SoundManager.PlayBackgroundIngame, SoundManager.PlayBackgroundBoss,
            SoundManager.PlayBackgroundSupport,
        ];
        game.Run(1);

        Assert.All(effects, play =>
        {
            // Silence first, so that IsPlaying can come only from the call under test and not from
            // the effect before it.
            SoundManager.Effects.Stop();
            play();
            Assert.True(SoundManager.Effects.IsPlaying);
        });

        var heard = new HashSet<string?>();
        // Eighty turns call each of the four methods twenty times, which gives one that varies its
        // track the chance to play them all.
        for (var turn = 0; turn < 80; turn++)
        {
            tracks[turn % tracks.Length]();
            heard.Add(SoundManager.Music.Clip?.Name);
        }

        // The set drops repeats, so this fails on a track never heard, on one outside the list,
        // and on a null name if no clip was set.
        Assert.Equal(SoundContent.Tracks.Select(track => track.Name).Order(), heard.Order());
        Assert.All([0, 1, 2], index => Assets.Current.Load<SoundClip>($"Sound/playerShotSounds{index}"));
    }

    /// <summary>
    /// Single throws on a name that two tracks share as well as on an unknown one.
    /// </summary>
    private static Score ScoreOf(string name) => SoundContent.Tracks.Single(track => track.Name == name).Compose();
}
