using System.Collections;
using Tilewright.Economy;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Feedback;

/// <summary>
/// The guide at the edge of the play screen. It decides which bubble is open: its speech or the building
/// info. The level goal line stays in sight beside them the whole time a level is played, so a player who
/// reads the guide never loses the goal.
/// </summary>
public sealed partial class AvatarManager : Component
{
    /// <summary>The AvatarManager of the scene current on this thread.</summary>
    public static AvatarManager instance => SceneInstances.Current<AvatarManager>()!;
    public bool isActivated;
    /// <summary>The level goal line; its text is written by the menu.</summary>
    public UiElement? levelGoalText;
    public UiLabel? avatarText;
    public UiElement? avatarObject;
    public UiElement? avatarTextObject;
    public UiElement? avatarWarmingSign;
    public float waitTime = 4f;
    public UiLabel? buildinginfoText;
    public bool androidClickBool;
    /// <summary>Touch mode: the hover operations do nothing.</summary>
    public bool isAndroid = true;

    /// <summary>The building-info bubble.</summary>
    public UiElement? BuildingTextObject { get; set; }

    public override void Awake() => Scene.Instances.Set(this);

    public override void Update(float dt)
    {
        // closed at the end of the frame, after the board has taken the same press
        if (PointerWentDown()) Scene.Scheduler.After(0f, hideAvatarTextMachanics, this);
    }

    /// <summary>A press anywhere but on the guide itself (a tap on the guide is its own toggle).</summary>
    private bool PointerWentDown()
    {
        var input = Scene.Input;
        if (input.RightClick) return true;
        foreach (var touch in input.Touches)
        {
            if (touch.Phase != TouchPhase.Began) continue;
            var hit = touch.X >= 0 ? Scene.Ui.HitTest(touch.X, touch.Y) : null;
            if (hit == null || !IsPartOfGuide(hit)) return true;
        }
        return false;
    }

    private bool IsPartOfGuide(UiElement element)
    {
        for (var e = element; e != null; e = e.Parent)
            if (ReferenceEquals(e, avatarObject)) return true;
        return false;
    }

    /// <summary>Sets up the guide text of the level being played.</summary>
    public void showLevelInfo()
    {
        var level = _GridBuilder?.currentLevelToLoad;
        if (level != null) showLevelInfo(level);
    }

    public void showLevelInfo(levelScriptable levelItem)
    {
        if (GameManager.instance is { cityChallance: true })
        {
            Show(levelGoalText, true);
            return;
        }
        hideBuildingInfo();
        Show(levelGoalText, true);
        if (string.IsNullOrEmpty(levelItem.AvatarText))
        {
            hideAvatarTextMachanics();
        }
        else
        {
            if (avatarText != null) avatarText.Text = levelItem.AvatarTextLocalised.value ?? "";
            showAvatar();
            showAvatarTextMachanics();
            Scene.Services.Audio.Player("guide", "effects").PlayOneShot("chatter", 0.6f);
        }
        isActivated = true;
    }

    public void showAvatarTextMachanics()
    {
        if (avatarText == null || string.IsNullOrEmpty(avatarText.Text)) return;
        Show(avatarTextObject, true);
        Show(avatarWarmingSign, false);
    }

    public void hideAvatarTextMachanics()
    {
        Show(avatarTextObject, false);
        Show(avatarWarmingSign, true);
        Show(levelGoalText, true);
    }

    public void showAvatarText()
    {
        if (!isAndroid) showAvatarTextMachanics();
    }

    public void hideAvatarText()
    {
        if (!isAndroid) hideAvatarTextMachanics();
    }

    public void androidClick()
    {
        androidClickBool = !androidClickBool;
        hideBuildingInfo();
        if (androidClickBool) showAvatarTextMachanics();
        else hideAvatarTextMachanics();
    }

    public void showBuildingInfo(string text)
    {
        Show(avatarTextObject, false);
        if (buildinginfoText != null) buildinginfoText.Text = text;
        Show(BuildingTextObject, true);
    }

    public void hideBuildingInfo() => Show(BuildingTextObject, false);

    public void showAvatar() => Show(avatarObject, true);
    public void hideAvatar() => Show(avatarObject, false);
    public void hideAvatarFull() => Show(avatarObject, false);

    public void autoHide() => StartRoutine(AutoHideAfterWait());

    private IEnumerator AutoHideAfterWait()
    {
        yield return Wait.ForSeconds(waitTime);
        hideAvatarTextMachanics();
    }

    private static void Show(UiElement? element, bool shown)
    {
        if (element != null) element.Shown = shown;
    }
}
