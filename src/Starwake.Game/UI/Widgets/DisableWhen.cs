namespace Starwake.Game.UI.Widgets;

/// <summary>Hides its node in a build that has, or lacks, purchases or adverts. Any one flag that holds is enough.</summary>
public class DisableWhen : Component
{
    public bool IapEnable { get; init; }

    public bool IapDisable { get; init; }

    public bool AdsEnable { get; init; }

    public bool AdsDisable { get; init; }

    protected virtual void Disable() => Node.SetActive(false);

    protected override void OnEnabled()
    {
        if ((Config.IsIapEnable ? IapEnable : IapDisable) || (Config.IsAdsEnable ? AdsEnable : AdsDisable))
        {
            Disable();
        }
    }
}

/// <summary>The same test, which leaves its node in sight and only disables the button on it.</summary>
public sealed class DisableButtonWhen : DisableWhen
{
    protected override void Disable() => Node.Find<ButtonBase>()?.SetState(false);
}
