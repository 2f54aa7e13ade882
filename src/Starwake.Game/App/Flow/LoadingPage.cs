namespace Starwake.Game.App.Flow;

/// <summary>Shows a page for two seconds, fading it in and out, to hide work within one scene.</summary>
public sealed class LoadingPage(Element group)
{
    private const float FadeSeconds = 0.2f;
    private const float HoldSeconds = 2;

    public void RunLoading(Action? onCovered = null, Action? onGone = null)
    {
        group.KillTweens();
        group.Faded(0).SetActive(true);
        group.FadeTo(1, FadeSeconds).InRealTime().Then(() =>
        {
            Log.Guard(onCovered);
            group.FadeTo(0, FadeSeconds).Delayed(HoldSeconds).InRealTime().Then(() =>
            {
                group.SetActive(false);
                onGone?.Invoke();
            });
        });
    }
}
