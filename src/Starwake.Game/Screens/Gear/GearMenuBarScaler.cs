using static Starwake.Game.UI.Badges.BadgeConditions;

namespace Starwake.Game.Screens.Gear;

/// <summary>The five tabs, each named. The selected one is lit and a little wider, at the others' expense.</summary>
public sealed class GearMenuBarScaler : Widget
{
    // Pixels.
    private const float RestWidth = 196;
    private const float DiffScale = 50;

    private readonly GearMenuBarItem[] items;
    private readonly Action<GearMenuType> onSelectTab;

    public GearMenuBarScaler(Action<GearMenuType> onSelectTab)
        : base(Row().Gap(10))
    {
        this.onSelectTab = onSelectTab;
        items = [.. Enum.GetValues<GearMenuType>().Select(tab => new GearMenuBarItem(tab, () => OnTabClick(tab)))];
        Element.Append(items);
    }

    /// <summary>The selected tab.</summary>
    public GearMenuType CType { get; private set; }

    public ButtonExplorer GetTabObject(GearMenuType tab) => items[(int)tab].Button;

    public void ShowTab(GearMenuType tab)
    {
        CType = tab;
        foreach (var item in items)
        {
            var isSelected = item.Tab == tab;
            item.Wide(RestWidth + (isSelected ? DiffScale : -DiffScale / (items.Length - 1)));
            item.SetSelected(isSelected);
        }

        onSelectTab(tab);
    }

    /// <summary>Puts the red dot on the tabs that hold unseen gear.</summary>
    public void UpdateNotices()
    {
        foreach (var item in items)
        {
            item.Notice.CheckToShow();
        }
    }

    private void OnTabClick(GearMenuType tab)
    {
        if (tab != CType)
        {
            ShowTab(tab);
        }
    }
}

/// <summary>One tab: a lit face that fades to a fifth over a dark one.</summary>
internal sealed class GearMenuBarItem : IWidget
{
    private const float DiffHigh = 10;
    private const float RestingAlpha = 0.2f;
    private const float GlyphSize = 66;

    // Above the name, which a selected tab shows beneath its glyph.
    private const float GlyphRise = 10;

    private readonly Image light = Sliced("ui/tab-on", 30).Fill();
    private readonly Image icon;
    private readonly Image glyph;
    private readonly Label mainName;

    public GearMenuBarItem(GearMenuType tab, Action onClick)
    {
        Tab = tab;
        icon = new Image(tab.Glyph).Fill();
        glyph = Icon(tab.Glyph, GlyphSize).Tinted(Palette.Quiet).Containing(icon);
        mainName = Caption(tab.ToString()).DockBottom(4);
        Button = Tappable(Sliced("ui/panel", 30).Tall(116).Containing(light, glyph, mainName), onClick).Named($"{tab} tab");
        Notice = Button.AddBadge([EventKey.OnGearInventoryChange], tab switch
        {
            GearMenuType.Weapon => CheckNewWeaponryCondition,
            GearMenuType.Shield => CheckNewShieldCondition,
            GearMenuType.Core => CheckNewCoreCondition,
            GearMenuType.Engine => CheckNewEngineCondition,
            _ => CheckNewDroneCondition,
        });
    }

    public GearMenuType Tab { get; }

    public ButtonExplorer Button { get; }

    public NotiListener Notice { get; }

    public Element Element => Button.Element;

    /// <summary>The selected tab is lit, its glyph raised a little and its name shown.</summary>
    public void SetSelected(bool isSelected)
    {
        light.Alpha = icon.Alpha = isSelected ? 1 : RestingAlpha;
        glyph.Offset = new Vector2(0, isSelected ? GlyphRise + DiffHigh : GlyphRise);
        mainName.SetActive(isSelected);
    }
}
