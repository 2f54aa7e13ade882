/*
 * Builds the "sounds" command, whose run goes through the tracks and then the effects. Record
 * renders each one, writes its WAV into the folder and returns its figures, which go into the
 * report under the sound's name. With --solo, a track's figures also hold a loudness for each
 * instrument.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Starwake.Content.Sound;
using Starwake.Engine.Audio.Notation;

namespace Starwake.Playtest.Sounds;

/// <summary>Writes every sound as a WAV file, and measures it.</summary>
internal static class SoundsVerb
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the WAVs go" };
        var solo = new Option<bool>("--solo") { Description = "Also measure each instrument of each track by itself" };
        return Report.Verb(
            new Command("sounds", "Write the music and the effects as WAVs, and measure them") { folder, solo },
            (given, report) => Run(given.GetRequiredValue(folder), given.GetValue(solo), report));
    }

    private static void Run(string folder, bool solo, Report report)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, compose) in SoundContent.Tracks)
        {
            var score = compose();
            var figures = Record(score.ToClip(name), folder);
            if (solo)
            {
                figures["instruments"] = Solos(score);
            }

            report.Add(name, figures);
        }

        foreach (var (name, make) in SoundContent.Effects)
        {
            report.Add(name, Record(make().ToClip(name), folder));
        }
    }

    private static JsonObject Record(SoundClip clip, string folder)
    {
        // The time covers the Recording constructor, which renders and weighs the whole clip. It
        // is read first in the initialiser, so the measurements below it are not counted.
        var start = Stopwatch.GetTimestamp();
        var recording = new Recording(clip);
        var figures = new JsonObject
        {
            ["renderMs"] = Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds),
            ["seconds"] = Math.Round(clip.Seconds, 2),
            ["peakDb"] = Math.Round(recording.Peak, 1),
            ["offsetDb"] = Math.Round(recording.Offset),
            ["loudestLufs"] = Math.Round(recording.LoudestMoment, 1),
        };
        // Only an endless clip is recorded into a second round, which SeamRise needs. A very short
        // effect may also have a single moment, and QuietestMoment would then throw, as it drops
        // the last one.
        if (clip.IsEndless)
        {
            figures["lufs"] = Math.Round(recording.Loudness, 1);
            figures["quietestLufs"] = Math.Round(recording.QuietestMoment, 1);
            figures["seamRiseDb"] = Math.Round(recording.SeamRise, 1);
        }

        recording.WriteWav(Path.Combine(folder, clip.Name + ".wav"));
        return figures;
    }

    /// <summary>
    /// Renders the score again for each instrument and writes no WAV for it. Loudness leaves out
    /// the rests, so an instrument that plays rarely is judged by the passages where it sounds.
    /// </summary>
    private static JsonArray Solos(Score score) =>
    [
        .. score.Instruments.Select(instrument => new JsonObject
        {
            [instrument.Name] = Math.Round(new Recording(score.ToClip(instrument.Name, instrument)).Loudness, 1),
        }),
    ];
}
