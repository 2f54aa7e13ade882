/*
 * Stacks two toggles and a wave-skip button at the left edge, each acting straight on the running
 * game or its ship.
 */
namespace Starwake.Game.UI.Combat;

/// <summary>Auto-play, no damage and the wave skip, for a game started in developer mode.</summary>
internal sealed class DeveloperSwitches() : Widget(Column(
    Switch("Auto-play", SetAutoPlay, GameResources.AutoPlay),
    Switch("No damage", on => GameLoader.Current.Ship?.ShipHitbox.InvulnerableCheat = on, isOn: false),
    Button("NEXT WAVE", () => GameManager.Instance.NextWaveCheat()).Small()).AlignLeft().Faded(0.6f).At(Anchor.Left, 20))
{
    private static Element Switch(string name, Action<bool> onChanged, bool isOn) =>
        Column(Caption(name), new Toggle(onChanged, isOn).Named(name)).Gap(0);

    private static void SetAutoPlay(bool on)
    {
        GameResources.AutoPlay = on;
        // Runs on switching off as well as on; with no ship yet, only the flag is stored.
        GameLoader.Current.Ship?.ShipMove.AutoMove();
    }
}
