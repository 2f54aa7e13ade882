namespace Starwake.Framework.Widgets;

/// <summary>A still button that also reports its press and release, even while it is not interactable. It clicks once.</summary>
public sealed class HoldButton : ButtonBase
{
    public HoldButton(IWidget face, Action? onClick = null)
        : base(face, onClick) => InvokeOnce = true;

    public event Action? OnHold;

    public event Action? OnRelease;

    public override void OnPointerDown() => OnHold?.Invoke();

    public override void OnPointerUp() => OnRelease?.Invoke();
}
