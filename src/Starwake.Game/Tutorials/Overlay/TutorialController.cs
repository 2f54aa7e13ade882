/*
 * Decides whether a tutorial may run, hands its steps to TutorialUI and remembers finished ones by
 * name. OnAwake fills doneKeys from the preferences; checks read that list, and SaveKey writes it
 * back whole. ShowTutorial leads through Start to End, which runs at once when there are no steps
 * and otherwise serves as TutorialUI's callback.
 */
using System.Text.Json;

namespace Starwake.Game.Tutorials.Overlay;

/// <summary>Runs tutorials whose progress belongs in the preferences. Those of <see cref="TutorialSystem"/> keep theirs in the save.</summary>
public sealed class TutorialController : SingletonFreeAlive<TutorialController>
{
    private const string DoneKey = "TutorialDoneKeys";

    private readonly List<string> doneKeys = [];

    public bool IsShowingTutorial { get; private set; }

    public bool CheckHasKey(TutorialKey key) => CheckHasKey(key.ToString());

    /// <summary>The empty name asks for nothing, and so counts as done.</summary>
    public bool CheckHasKey(string name) => name.Length == 0 || doneKeys.Contains(name);

    /// <summary>
    /// Stores, say, {"Items":["TutorialPlayGame"]}; LoadKey reads the same property, and renaming
    /// an enum member orphans its stored name.
    /// </summary>
    public void SaveKey()
    {
        Preferences.Current.Set(DoneKey, JsonSerializer.Serialize(new { Items = doneKeys }));
        Preferences.Current.Flush();
    }

    public void LoadKey()
    {
        doneKeys.Clear();
        doneKeys.AddRange(SaveNode.Parse(Preferences.Current.GetString(DoneKey))["Items"].Elements.Select(key => key.Text()));
    }

    public void ShowTutorial(TutorialKey key, Action? onEnd = null, Action? onStart = null)
    {
        if (GameResources.TutorialRegister.FindTutorialInfor(key) is not { } infor)
        {
            return;
        }

        // A finished replacement marks this one done unseen. Neither callback runs then, nor while
        // the needed tutorial is undone.
        if (infor.NotShowWhenHasKey is { } replacement && CheckHasKey(replacement))
        {
            MarkDone(key, save: true);
        }
        else if (infor.NeedToDoneKey is not { } needed || CheckHasKey(needed))
        {
            onStart?.Invoke();
            Start(infor, onEnd);
        }
    }

    protected override void OnAwake() => LoadKey();

    private void Start(TutorialInfor infor, Action? onEnd)
    {
        IsShowingTutorial = true;
        // Saved before the first step, so quitting midway still leaves it done.
        if (infor.SaveWhenStart)
        {
            MarkDone(infor.Key, save: true);
        }

        if (infor.DescriptInfor.Count == 0)
        {
            End();
        }
        else
        {
            TutorialUI.Instance.ShowTutorial(infor, End);
        }

        void End()
        {
            // Cleared before onEnd, which may start another tutorial and set it again.
            IsShowingTutorial = false;
            // Without SaveEndStage, the name stays in memory until a later SaveKey writes the
            // list.
            MarkDone(infor.Key, infor.SaveEndStage);
            onEnd?.Invoke();
        }
    }

    private void MarkDone(TutorialKey key, bool save)
    {
        if (!CheckHasKey(key))
        {
            doneKeys.Add(key.ToString());
        }

        if (save)
        {
            SaveKey();
        }
    }
}
