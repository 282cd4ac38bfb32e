using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>
/// The settings window's pages: a row of tabs under the title, one page shown at a time. Each page is a panel
/// the size of the card, so its rows are placed in the card's own coordinates; <see cref="Add"/> makes another.
/// </summary>
public sealed class SettingsPages
{
    public const float TabY = 76;
    public const float TabHeight = 40;
    /// <summary>Where the rows of a page may start, below the tabs.</summary>
    public const float ContentTop = TabY + TabHeight + 12;

    private readonly UiPanel _card;
    private readonly List<(UiButton Tab, UiPanel Page)> _pages = new();

    public SettingsPages(UiPanel card) => _card = card;

    public IReadOnlyList<UiPanel> Pages => _pages.Select(p => p.Page).ToList();

    /// <summary>A page with its tab ("SettingsTab_" + name) at the end of the row; the first page made is shown.</summary>
    public UiPanel Add(string name, string key, string fallback)
    {
        var page = new UiPanel { Name = "SettingsPage_" + name, Anchor = Anchor.Stretch, X = 0, Y = 0 };
        var tab = Theme.Button("SettingsTab_" + name, fallback, Anchor.TopLeft, 36 + _pages.Count * 176, TabY, 168, TabHeight, Theme.Secondary);
        tab.Style = "pill";
        Theme.Keyed(tab, key, fallback);
        _card.Add(page);
        _card.Add(tab);
        _pages.Add((tab, page));
        tab.Clicked += () => Show(page);
        Show(_pages[0].Page);
        return page;
    }

    public void Show(UiPanel page)
    {
        foreach (var (tab, p) in _pages)
        {
            bool on = ReferenceEquals(p, page);
            p.Shown = on;
            tab.Colour = on ? Theme.Primary : Theme.Secondary;
        }
    }

    /// <summary>The page shown now.</summary>
    public UiPanel? Current => _pages.FirstOrDefault(p => p.Page.Shown).Page;
}
