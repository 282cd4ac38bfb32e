using System.Collections;
using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Flow.Gallery;

/// <summary>
/// The puzzle gallery: the seven worlds (four city worlds of set "A", three town worlds of set "B") and
/// the extra sets after them, one page each, with a row of puzzle buttons and a row of world dots.
/// </summary>
public sealed class levelGalleryManager2 : Component, Services.IAdExtraSets
{
    public const int WorldCount = 7;

    /// <summary>The world table: page → set, world level, header, subtitle and guide keys.</summary>
    public static readonly IReadOnlyList<WorldPage> Worlds = new WorldPage[]
    {
        new(1, "A", 0, "The Big City", "The Basics", "levelCityA_Instructions"),
        new(2, "A", 1, "The Big City", "The HighWay", "levelCityB_Instructions"),
        new(3, "A", 2, "The Big City", "Big Buildings", "levelCityC_Instructions"),
        new(4, "A", 3, "The Big City", "Time for Holidays", "levelCityD_Instructions"),
        new(5, "B", 0, "Small Towns", "A Rainy Day", "levelTownA_Instructions"),
        new(6, "B", 1, "Small Towns", "Wood Production", "levelTownB_Instructions"),
        new(7, "B", 2, "Small Towns", "In the wind", "levelTownC_Instructions"),
    };

    public int currentWorldLevel = 1;
    public bool nextBackButtonPressed;
    public bool betaToggle;
    public List<levelScriptable> allLevels = new();
    public List<levelScriptable> CityALevels = new();
    public List<levelScriptable> CityBLevels = new();
    public List<levelScriptable> CityCLevels = new();
    public List<levelScriptable> CityDLevels = new();
    public List<levelScriptable> TownALevels = new();
    public List<levelScriptable> TownBLevels = new();
    public List<levelScriptable> TownCLevels = new();
    public List<extraPuzzles> newPuzzels = new();
    public List<levelbolClick> visualDotList = new();

    public List<GalleryLook> backgroundWorldList = new() { GalleryLook.CityPage, GalleryLook.TownPage };
    public List<GalleryLook> backgroundList = new() { GalleryLook.CitySlot, GalleryLook.TownSlot };
    public UiElement? backgroundImg;
    public UiLabel? WorldText;
    public UiLabel? WorldLevelText;
    public UiLabel? avatarText;
    public List<UiImage> Stars = new();
    /// <summary>Tints of a lit and an unlit star.</summary>
    public Rgba[] startState = { Theme.StarLit, Theme.StarUnlit };
    public UiButton? nextButton;
    public UiButton? BackButton;
    public Rgba[] onOffSprites = { Theme.Primary, Theme.DotOther };
    /// <summary>Makes the dot of an extra set (page number) and adds it to the dot row.</summary>
    public Func<int, levelbolClick>? extraDot;
    public UiElement? levelCompletedText;
    public UiImage? forgroundImg;
    public string lockImg = "icon:lock";
    public UiElement? toBuyScreen;
    public UiLabel? sellText;
    public List<levelGalerySlot2> allGalerySlots = new();
    /// <summary>The row the puzzle buttons sit in; it is narrowed to the shown buttons so they stay centred.</summary>
    public UiGridLayout? SlotGrid;
    /// <summary>Said on a page whose puzzles could not be read (the log names the file).</summary>
    public UiElement? EmptyPageText;
    /// <summary>Shown on every page when the gallery's list itself could not be read (<see cref="ListProblem"/>).</summary>
    public UiElement? ListProblemText;
    /// <summary>Why the gallery's list could not be read, or null.</summary>
    public string? ListProblem;

    /// <summary>Set by the unlock screen's button: asks for the reward that unlocks the set (none offered: unlock at once).</summary>
    public Action? UnlockRequested;

    /// <summary>The page of the player's own levels after the extra sets, when the scene has one.</summary>
    public IGalleryPage? OwnLevelsPage;

    public int LastPage => newPuzzels.Count + WorldCount + (OwnLevelsPage == null ? 0 : 1);
    private int OwnLevelsPageNumber => newPuzzels.Count + WorldCount + 1;

    public Services.GameServicesManager? ServicesManager;

    public override void Start()
    {
        ServicesManager ??= Scene.FindComponent<Services.GameServicesManager>();
        for (int i = 0; i < allLevels.Count; i++)
        {
            var level = allLevels[i];
            level.levelNumber = i;
            if (WorldOf(level) is not { } world) continue;
            WorldList(world.Page).Add(level);
            level.puzzleSet = world.Page;
        }
        var prefs = Scene.Services.Preferences;
        for (int k = 0; k < newPuzzels.Count; k++)
        {
            var set = newPuzzels[k];
            if (extraDot?.Invoke(k + 8) is { } dot)
            {
                visualDotList.Add(dot);
                dot.addClick(this, k + 8);
                if (prefs.GetInt(set.puzzleSetName) > 0 && dot.LockPicture != null) dot.LockPicture.Shown = false;
            }
            foreach (var level in set.puzzleList) level.puzzleSet = k + 8;
        }
        if (OwnLevelsPage != null && extraDot?.Invoke(OwnLevelsPageNumber) is { } own)
        {
            visualDotList.Add(own);
            own.addClick(this, OwnLevelsPageNumber);
            if (own.LockPicture != null) own.LockPicture.Shown = false;
        }
        fillGallery();
    }

    /// <summary>The world a level belongs to, or null (set "A" outside world levels 0..3, or another set).</summary>
    public static WorldPage? WorldOf(levelScriptable level) => level.buildingSet switch
    {
        "A" when level.worldLevel is >= 0 and <= 3 => Worlds[level.worldLevel],
        "B" when level.worldLevel == 0 => Worlds[4],
        "B" when level.worldLevel == 1 => Worlds[5],
        "B" when level.worldLevel >= 2 => Worlds[6],
        _ => null,
    };

    public List<levelScriptable> WorldList(int page) => page switch
    {
        1 => CityALevels,
        2 => CityBLevels,
        3 => CityCLevels,
        4 => CityDLevels,
        5 => TownALevels,
        6 => TownBLevels,
        7 => TownCLevels,
        _ => throw new ArgumentOutOfRangeException(nameof(page)),
    };

    /// <summary>The puzzles of the set a level was played in, in play order (the menu takes the next one from it).</summary>
    public List<levelScriptable>? PuzzleListOf(levelScriptable level)
    {
        if (level.puzzleSet > WorldCount) return level.puzzleSet - 8 < newPuzzels.Count ? newPuzzels[level.puzzleSet - 8].puzzleList : null;
        return level.puzzleSet >= 1 ? WorldList(level.puzzleSet) : null;
    }

    public static int LitStars(int page) => page <= 4 ? page : page - 3;

    /// <summary>"3/12 solved" of the page on show.</summary>
    public UiLabel? SolvedCountText;

    public void fillGallery()
    {
        if (currentWorldLevel == 0)
        {
            SetInteractable(BackButton, false);
            SetInteractable(nextButton, true);
            return;
        }
        for (int i = 0; i < visualDotList.Count; i++)
            if (visualDotList[i].Button is { } b) b.Colour = onOffSprites[i == currentWorldLevel - 1 ? 0 : 1];
        if (toBuyScreen != null) toBuyScreen.Shown = false;
        OwnLevelsPage?.Show(false);

        if (OwnLevelsPage != null && currentWorldLevel == OwnLevelsPageNumber) FillOwnLevelsPage(OwnLevelsPage);
        else if (currentWorldLevel <= WorldCount) FillWorldPage(Worlds[currentWorldLevel - 1]);
        else FillExtraPage(newPuzzels[currentWorldLevel - 8]);
    }

    private void FillWorldPage(WorldPage world)
    {
        SetInteractable(BackButton, world.Page > 1);
        SetInteractable(nextButton, true);
        int look = world.BuildingSet == "A" ? 0 : 1;
        SetPage(backgroundWorldList[look], world.Header, world.Subtitle, world.Guide, LitStars(world.Page));
        // a dot may jump here straight from an extra page, so the foreground goes off on every world page
        if (forgroundImg != null) forgroundImg.Shown = false;
        var list = WorldList(world.Page);
        FillSlots(list, backgroundList[look]);
        if (list.Count > 0) checkIfWorldIsCompleted(list[0], list.Count);
        else if (levelCompletedText != null) levelCompletedText.Shown = false;
    }

    private void FillExtraPage(extraPuzzles set)
    {
        var prefs = Scene.Services.Preferences;
        if (forgroundImg != null)
        {
            forgroundImg.Shown = true;
            if (prefs.GetInt(set.puzzleSetName) < 1)
            {
                forgroundImg.Picture = lockImg;
                if (sellText != null) sellText.Text = levelGalerySlot2.Word(set.sellText, "Unlock this set to play its puzzles. It stays open for good.");
                if (toBuyScreen != null) toBuyScreen.Shown = true;
            }
            else if (set.puzzleList.Count > 0)
            {
                forgroundImg.Picture = set.puzzleList[0].levelIcon;
            }
        }
        SetInteractable(BackButton, true);
        SetInteractable(nextButton, currentWorldLevel != LastPage);
        SetPage(set.Worldbackground, set.headerText, set.worldText, set.avatarText, set.starAmount);
        FillSlots(set.puzzleList, set.background);
        LockSlotsOfLockedSet();
        if (set.puzzleList.Count > 0) checkIfWorldIsCompleted(set.puzzleList[0], set.puzzleList.Count);
        else if (levelCompletedText != null) levelCompletedText.Shown = false;
    }

    private void FillOwnLevelsPage(IGalleryPage page)
    {
        SetInteractable(BackButton, true);
        SetInteractable(nextButton, false);
        // a player's own levels have no difficulty: no stars stand over them
        SetPage(GalleryLook.ExtraPage, page.HeaderKey, page.SubtitleKey, page.GuideKey, null);
        if (forgroundImg != null) forgroundImg.Shown = false;
        FillSlots(new List<levelScriptable>(), GalleryLook.ExtraSlot);
        if (EmptyPageText != null) EmptyPageText.Shown = false;
        if (levelCompletedText != null) levelCompletedText.Shown = false;
        page.Show(true);
    }

    private void SetPage(GalleryLook look, LocalisedString header, LocalisedString subtitle, LocalisedString guide, int? litStars)
    {
        if (backgroundImg != null) backgroundImg.Colour = look.Colour;
        if (WorldText != null) WorldText.Text = header.value ?? "";
        if (WorldLevelText != null) WorldLevelText.Text = subtitle.value ?? "";
        if (avatarText != null) avatarText.Text = guide.value ?? "";
        for (int i = 0; i < Stars.Count; i++)
        {
            Stars[i].Shown = litStars != null;
            Stars[i].Colour = startState[i < litStars ? 0 : 1];
        }
    }

    private void FillSlots(List<levelScriptable> list, GalleryLook slotLook)
    {
        for (int j = 0; j < allGalerySlots.Count; j++)
        {
            var slot = allGalerySlots[j];
            if (j < list.Count)
            {
                slot.Button.Shown = true;
                slot.Add(list[j], slotLook, betaToggle, j, list.Count);
            }
            else
            {
                slot.Button.Shown = false;
                // a hidden button belongs to no set: its old skip mark must not hold back this page's completed mark
                slot.skipLevel = false;
            }
        }
        CentreSlots(Math.Min(list.Count, allGalerySlots.Count));
        if (SolvedCountText != null)
        {
            int shown = Math.Min(list.Count, allGalerySlots.Count);
            SolvedCountText.Text = GalleryProgress.Text(allGalerySlots.Take(shown).Count(s => s.IsSolved), list.Count);
            SolvedCountText.Shown = list.Count > 0;
            // an extra set's picture (or its lock) stands at the card's top left: the count moves along beside it
            SolvedCountText.X = forgroundImg is { Shown: true } picture ? picture.X + picture.Width + 12 : GalleryProgress.HomeX;
        }
        if (EmptyPageText != null) EmptyPageText.Shown = list.Count == 0 && ListProblem == null;
        if (ListProblemText != null) ListProblemText.Shown = ListProblem != null;
    }

    private void CentreSlots(int shown)
    {
        if (SlotGrid != null) GalleryScreen.SizeGrid(SlotGrid, shown);
    }

    /// <summary>The completed mark: the set's progress reached its size and none of its puzzles stands skipped.</summary>
    public void checkIfWorldIsCompleted(levelScriptable newLevel, int maxPuzzleInSet)
    {
        int progress = Scene.Services.Preferences.GetInt(PreferenceKeys.Puzzle(newLevel.puzzleSet));
        bool completed = progress >= maxPuzzleInSet && !allGalerySlots.Any(s => s.skipLevel);
        if (levelCompletedText != null) levelCompletedText.Shown = completed;
    }

    public void nextWorldLevelButton() => ChangePage(Math.Min(currentWorldLevel + 1, LastPage));
    public void BackWorldLevelButton() => ChangePage(Math.Max(currentWorldLevel - 1, 0));
    public void levelBolClick(int level) => ChangePage(level);

    private void ChangePage(int page)
    {
        nextBackButtonPressed = true;
        currentWorldLevel = page;
        fillGallery();
        StopAllRoutines();
        StartRoutine(ClearPageChange());
    }

    // the swipe waits until the last page change is 0.5 s old
    private IEnumerator ClearPageChange()
    {
        yield return Wait.ForSeconds(0.5f);
        nextBackButtonPressed = false;
    }

    public void SetBetaButton()
    {
        betaToggle = !betaToggle;
        BetaButton();
    }

    public void BetaButton()
    {
        foreach (var slot in allGalerySlots)
        {
            if (!slot.Button.Shown) continue;
            if (betaToggle) slot.betaLevelOn();
            else slot.betaLevelOff();
        }
        LockSlotsOfLockedSet();
    }

    // the set's first puzzle is open by its progress, but the set itself is not: the unlock screen does not
    // cover every slot, so its puzzles are closed to a click until the set is unlocked (the tester's switch opens them)
    private void LockSlotsOfLockedSet()
    {
        if (betaToggle || toBuyScreen is not { Shown: true }) return;
        foreach (var slot in allGalerySlots)
            if (slot.Button.Shown) slot.LockWithSet();
    }

    // the page whose unlock screen asked for a reward: the player may page on while the advert plays
    private int? _askedPage;

    /// <summary>Unlocks for good the extra set whose unlock was asked for (the current page's when none was).</summary>
    public void buyPuzzelSetButton()
    {
        int page = _askedPage ?? currentWorldLevel;
        _askedPage = null;
        if (page <= WorldCount || page - 8 >= newPuzzels.Count) return;
        Scene.Services.Preferences.SetInt(newPuzzels[page - 8].puzzleSetName, 1);
        if (page - 1 < visualDotList.Count && visualDotList[page - 1].LockPicture is { } lockPicture)
            lockPicture.Shown = false;
        // the page on show is drawn again: the unlock screen goes where the set it covered is open now
        fillGallery();
    }

    /// <summary>The unlock screen's button. With no reward offer set up the set opens at once, reported as the
    /// reward would report it.</summary>
    public void UnlockButton()
    {
        _askedPage = currentWorldLevel;
        if (UnlockRequested != null)
        {
            UnlockRequested();
            return;
        }
        buyPuzzelSetButton();
        ServicesManager?.GetAchievement("MorePuzzles");
    }

    private static void SetInteractable(UiButton? button, bool on)
    {
        if (button != null) button.Interactable = on;
    }
}

/// <summary>One of the seven world pages: its page (= puzzle set) number, building set, world level and texts.</summary>
public sealed record WorldPage(int Page, string BuildingSet, int WorldLevel, string Header, string Subtitle, string Guide);
