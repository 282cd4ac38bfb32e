using Tilewright.Flow.Startup;
using Tilewright.Platform;
using Tilewright.Screens;

namespace Tilewright.Flow;

/// <summary>
/// The main menu's way into the tutorial: the lesson window behind the Tutorial button, and on a first start,
/// once a language is chosen, the offer of the tutorial, whose answer is stored so it is asked only once.
/// </summary>
public sealed class LessonChoice : Component
{
    public LevelLoader? Loader;
    public LessonChoiceParts? Parts;
    // only a start that had to ask for the language is a first start
    private bool _firstStart;

    public override void Start()
    {
        Loader ??= Scene.FindComponent<LevelLoader>();
        Parts ??= LessonChoiceScreen.Build(Scene.Ui);
        for (int i = 0; i < Parts.Lessons.Count; i++)
        {
            int lesson = i;
            Parts.Lessons[i].Clicked += () => Choose(lesson);
        }
        Parts.Close.Clicked += Close;
        Parts.OfferYes.Clicked += () => AnswerOffer(true);
        Parts.OfferNo.Clicked += () => AnswerOffer(false);
        var prefs = Scene.Services.Preferences;
        _firstStart = prefs.GetString(PreferenceKeys.Language).Length == 0 && prefs.GetInt(PreferenceKeys.TutorialOffered) == 0;
    }

    public override void Update(float dt)
    {
        if (!_firstStart || Parts == null) return;
        if (Scene.Services.Preferences.GetString(PreferenceKeys.Language).Length == 0) return;
        if (Scene.Ui.Find("LanguageWindow") is { IsShown: true }) return;
        _firstStart = false;
        Parts.Offer.Shown = true;
    }

    /// <summary>The menu's Tutorial button.</summary>
    public void Open()
    {
        if (Parts != null) Parts.Window.Shown = true;
    }

    public void Close()
    {
        if (Parts != null) Parts.Window.Shown = false;
    }

    private void Choose(int lesson)
    {
        Close();
        Loader?.loadTutorial(lesson);
    }

    private void AnswerOffer(bool yes)
    {
        Scene.Services.Preferences.SetInt(PreferenceKeys.TutorialOffered, yes ? 1 : 2);
        if (Parts != null) Parts.Offer.Shown = false;
        if (yes) Loader?.loadTutorial(0);
    }
}
