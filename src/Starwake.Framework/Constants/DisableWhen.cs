namespace Starwake.Framework.Constants;

/// <summary>Takes something out of a build that has, or lacks, purchases or adverts.</summary>
public sealed class DisableWhen : Component
{
    /// <summary>The value of <see cref="Config.IsIapEnable"/> at which it acts, if any.</summary>
    public bool? IapIs { get; init; }

    /// <summary>The value of <see cref="Config.IsAdsEnable"/> at which it acts, if any.</summary>
    public bool? AdsIs { get; init; }

    /// <summary>What to do instead of hiding the node, such as disabling a button.</summary>
    public Action? Disable { get; init; }

    protected override void OnEnabled()
    {
        if (IapIs != Config.IsIapEnable && AdsIs != Config.IsAdsEnable)
        {
            return;
        }

        if (Disable is null)
        {
            Node.SetActive(false);
        }
        else
        {
            Disable();
        }
    }
}
