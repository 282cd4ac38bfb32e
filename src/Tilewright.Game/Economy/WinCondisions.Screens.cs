/*
 * Adopts the end-screen parts built by the play screen and routes their buttons to the menu. Start
 * calls it only while GameoverScreen is null.
 */
using Tilewright.Screens;

namespace Tilewright.Economy;

// Takes over the end screens the play screen built and wires their buttons to the menu.
public sealed partial class WinCondisions
{
    private void TakeEndScreens(EndScreenParts parts)
    {
        // Warnings and buttons that were set beforehand are kept; the texts and both screens are
        // replaced.
        MoneyFailWarning ??= parts.MoneyWarning;
        FoodFailWarning ??= parts.FoodWarning;
        EnergyFailWarning ??= parts.EnergyWarning;
        GameoverText = parts.GameoverText;
        tipText = parts.Tip;
        menuButton ??= parts.Menu;
        menuButtonSkip ??= parts.MenuSkip;
        SkipOffer ??= parts.SkipOffer;
        GameoverScreen = parts.Gameover;
        NextLevelScreen = parts.NextLevel;
        // Subscribing again to the same buttons would run each menu action twice per click.
        if (!parts.Made) return;
        // The handlers read _GameMenu at click time, so a menu linked later still works.
        parts.Restart.Clicked += () => _GameMenu?.RestartPlayLevel();
        parts.Menu.Clicked += () => _GameMenu?.resetMenu();
        parts.MenuSkip.Clicked += () => _GameMenu?.resetMenu();
        parts.Next.Clicked += () => _GameMenu?.PlayNextLevel();
        parts.Replay.Clicked += () => _GameMenu?.RestartPlayLevel();
    }
}
