/*
 * Builds a list of switches over the flags held by SoundManager, which stays the one source of
 * truth. Switch pairs each toggle with a function that reads its flag. A flip writes the flag and
 * then calls Redraw, which compares each toggle with its flag and moves those that differ; opening
 * the popup does the same.
 */
namespace Starwake.Game.Popups;

/// <summary>The device's settings: sound, music, vibration, notifications and how the ship is steered.</summary>
public sealed class SettingPopup : BasePopup
{
    /// <summary>
    /// Filled by Switch while Build runs; a toggle missing from here would not follow its flag in
    /// Redraw.
    /// </summary>
    private readonly List<(Toggle Toggle, Func<bool> Read)> switches = [];

    protected override Element Build() => Popup("SETTINGS",
        Column(
            Switch("Sound", "icons/sound", () => SoundManager.SoundEffectEnable, SetAllSound),
            Switch("Music", "icons/music", () => SoundManager.BackgroundMusicEnable, on => SoundManager.BackgroundMusicEnable = on),
            Switch("Vibration", "icons/vibration", () => SoundManager.VibrateEnable, on => SoundManager.VibrateEnable = on,
                "The picture jolts when your ship is hit."),
            Switch("Notifications", "icons/notification",
                () => SoundManager.NotificationEnable, ShowBadges,
                "Red dots and tags mark what can be done now."))
            .Gap(14),
        Heading("STEERING"),
        new MoveFocusGroup(),
        Hint($"version {Node.World.Host.Version}"));

    protected override void OnEnabled() => Redraw();

    /// <summary>
    /// Sound carries music with it both ways, while the Music switch writes only its own flag. With
    /// both on, turning Sound off clears both, and the Redraw after the write slides the Music
    /// toggle over as well.
    /// </summary>
    private static void SetAllSound(bool on) => SoundManager.SoundEffectEnable = SoundManager.BackgroundMusicEnable = on;

    private static void ShowBadges(bool on)
    {
        // The flag is stored first, so that the check that follows can see the new setting.
        SoundManager.NotificationEnable = on;
        NotiListener.CheckAll();
    }

    private Image Switch(string name, Sprite icon, Func<bool> read, Action<bool> write, string? meaning = null)
    {
        var toggle = new Toggle(on =>
        {
            write(on);
            Redraw();
        }).Named(name);
        switches.Add((toggle, read));
        var words = meaning is null ? (IWidget)Figure(name).AlignLeft() : Column(Figure(name), Hint(meaning)).Gap(2).AlignLeft();
        return ListRow(Icon(icon, 76), words.Grow(), toggle).Pad(28, 10);
    }

    // Setting a toggle that is right already would cut its slide short.
    private void Redraw()
    {
        foreach (var (toggle, read) in switches.Where(entry => entry.Toggle.IsOn != entry.Read()))
        {
            toggle.IsOn = read();
        }
    }
}
