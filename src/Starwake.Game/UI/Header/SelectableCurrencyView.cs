using Starwake.Game.Modes.Actions;

namespace Starwake.Game.UI.Header;

/// <summary>A currency's plate as a button that leads to more of it. It is named after the currency's icon.</summary>
public sealed class SelectableCurrencyView : ButtonExplorer
{
    private readonly Image buyIcon = Icon("icons/plus", 38).CenteredAt(Anchor.BottomRight, -12, 10);

    public SelectableCurrencyView(CurrencyView view, GameAction selectAction)
        : base(Layered(view).Tall(110))
    {
        View = view;
        OnClick += () => selectAction.Execute(this);
        view.ItemIcon.Append(buyIcon);
        this.Themed().Named(view.ItemIcon.Sprite!.Name);
    }

    public CurrencyView View { get; }

    /// <summary>A plate that leads nowhere loses its plus sign.</summary>
    public override void SetState(bool enable)
    {
        base.SetState(enable);
        buyIcon.SetActive(enable);
    }
}
