using System.Collections;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Flow.Startup;

/// <summary>Switches scenes behind a loading screen with a progress bar; in the start-up scene it makes the jump into the main scene.</summary>
public sealed class LevelLoader : Component
{
    public UiElement? loadingScreen;
    public UiSlider? slider;
    public bool isIntro;
    public SceneDirector Director = null!;

    public override void Awake()
    {
        if (loadingScreen != null) loadingScreen.Shown = false;
    }

    public override void Start()
    {
        if (loadingScreen != null) loadingScreen.Shown = false;
        if (isIntro) StartRoutine(StartUpJump());
    }

    private IEnumerator StartUpJump()
    {
        yield return Wait.ForSeconds(1f);
        LoadLevel(SceneDirector.MainScene);
    }

    public void LoadLevel(int sceneIndex)
    {
        StartRoutine(LoadAsynchronously(sceneIndex));
        ShowLoadingScreen();
    }

    public void LoadLevelTutorialEnd(int sceneIndex)
    {
        Scene.Services.Preferences.SetInt(PreferenceKeys.Tutorial, 1);
        LoadLevel(sceneIndex);
    }

    public void loadTutorial(int number)
    {
        Scene.Services.Preferences.SetInt(PreferenceKeys.TutorialNr, number);
        LoadLevel(SceneDirector.TutorialScene);
    }

    /// <summary>The bar shows the load's progress scaled so that 0.9 (built, waiting to take over) is full.</summary>
    public static float BarValue(float progress) => Math.Clamp(progress / 0.9f, 0f, 1f);

    private IEnumerator LoadAsynchronously(int sceneIndex)
    {
        var load = Director.LoadSceneAsync(sceneIndex);
        ShowLoadingScreen();
        while (!load.IsDone)
        {
            yield return Wait.ForSeconds(0.4f);
            if (slider != null) slider.Value = BarValue(load.Progress);
            yield return Wait.NextFrame;
        }
        // still here: the scene could not be made, so the old one stays usable
        if (load.Error != null && loadingScreen != null) loadingScreen.Shown = false;
    }

    private void ShowLoadingScreen()
    {
        if (loadingScreen != null) loadingScreen.Shown = true;
    }
}
