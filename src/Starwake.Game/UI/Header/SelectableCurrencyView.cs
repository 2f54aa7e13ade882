using Starwake.Game.Modes.Actions;

namespace Starwake.Game.UI.Header;

/// <summary>A currency's plate as a button that leads to more of it. It is named after the currency's icon.</summary>
public sealed class SelectableCurrencyView : ButtonExplorer
{
    public SelectableCurrencyView(CurrencyView view, GameAction selectAction)
        : base(Layered(view).Tall(110))
    {
        View = view;
        OnClick += () => selectAction.Execute(this);
        view.ItemIcon.Append(Icon("icons/plus", 38).CenteredAt(Anchor.BottomRight, -12, 10));
        this.Themed().Named(view.ItemIcon.Sprite!.Name);
    }

    public CurrencyView View { get; }

    protected override void OnFirstTick() => View.CountUpFromZero();
}
