/*
 * Answers the local service's requests to open its achievement and leaderboard screens. Listen
 * hooks the two show methods to the service's events; each then reads current data from the
 * service, turns it into finished text rows, fills its screen and shows the window. The screen
 * parts are handed in from outside, and without them or a service a request does nothing.
 * OnDestroy unhooks the events, so the service does not call a destroyed component.
 */
using System.Globalization;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Screens;
using Tilewright.Services;

namespace Tilewright.Runs;

/// <summary>The local game service's own screens: the achievements and the leaderboards, opened from the menu.</summary>
public sealed class GameServicesScreens : Component
{
    public LocalGameServices? Service;
    public AchievementsScreenParts? Achievements;
    public LeaderboardScreenParts? Leaderboards;

    /// <summary>
    /// A position here is the board number given to LeaderboardScreen.Fill, so the order has to
    /// agree with that screen's.
    /// </summary>
    private static readonly string[] Boards =
        [achievementIds.leaderboard_city_challance_highscore, achievementIds.leaderboard_no_mercy_highscore];

    /// <summary>
    /// Call once: a second call would add the handlers again, and OnDestroy takes off just one of
    /// each.
    /// </summary>
    public void Listen(LocalGameServices service)
    {
        Service = service;
        service.AchievementsScreenRequested += ShowAchievements;
        service.LeaderboardsScreenRequested += ShowLeaderboards;
    }

    public override void OnDestroy()
    {
        if (Service == null) return;
        Service.AchievementsScreenRequested -= ShowAchievements;
        Service.LeaderboardsScreenRequested -= ShowLeaderboards;
    }

    public void ShowAchievements()
    {
        if (Service == null || Achievements == null) return;
        var progress = Service.Achievements();
        var lines = progress.Select(p =>
        {
            var row = AchievementTable.ById(p.Id)!;
            // Unlocked wins over any step count; 3 of 10 steps reads "3 / 10", and a single-step
            // achievement still to be earned reads as locked.
            string status = p.Unlocked ? T("Unlocked", "Unlocked")
                : p.Steps > 1 ? Number(p.StepsDone) + " / " + Number(p.Steps)
                : T("Locked", "Locked");
            return new AchievementLine(row.ShortName, "Achievement " + row.ShortName, "Achievement " + row.ShortName + " Info", p.Unlocked, status);
        }).ToList();
        AchievementsScreen.Fill(Achievements, lines, Number(progress.Count(p => p.Unlocked)) + " / " + Number(progress.Count));
        Achievements.Window.Shown = true;
    }

    public void ShowLeaderboards()
    {
        if (Service == null || Leaderboards == null) return;
        for (int board = 0; board < Boards.Length; board++)
        {
            // The filter does not renumber: the player's rows keep the ranks Ranked gave them and
            // may skip numbers, such as #2 then #5.
            var lines = Service.Ranked(Boards[board]).Where(e => e.Player == Service.Player)
                .Select(e => new LeaderboardLine("#" + Number(e.Rank), e.FormattedScore, e.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), e.Player))
                .ToList();
            LeaderboardScreen.Fill(Leaderboards, board, lines, T("No Scores Yet", "No scores yet"));
        }
        Leaderboards.Window.Shown = true;
    }

    public override void Update(float dt)
    {
        if (!Scene.ActionPressed(Platform.Controls.ControlActions.Pause)) return;
        if (Achievements is { Window.IsShown: true }) Achievements.Window.Shown = false;
        if (Leaderboards is { Window.IsShown: true }) Leaderboards.Window.Shown = false;
    }

    private static string T(string key, string fallback) => new LocalisedString(key).ValueOr(fallback);
    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
