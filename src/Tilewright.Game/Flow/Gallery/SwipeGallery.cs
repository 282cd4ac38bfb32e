using System.Collections;
using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Flow.Gallery;

/// <summary>
/// Pages the puzzle gallery with a horizontal swipe (a mouse drag on the desktop): left is the next
/// world, right the previous one. A touch that did not move changes no page. The arrow keys page as the
/// next and back buttons do.
/// </summary>
public sealed class SwipeGallery : Component
{
    /// <summary>Movements up to this many pixels either way are taps, not swipes.</summary>
    public const float Threshold = 5f;

    public levelGalleryManager2? _levelGalleryManager2;
    /// <summary>The gallery window; swipes count only while it is shown.</summary>
    public UiElement? GalleryWindow;
    public Vector2 startSwipePos;
    public Vector2 endSwipePos;
    public bool directionChosen;
    public bool swipeWait;
    public string swipeSoundFX = "swipe";

    public override void Update(float dt)
    {
        if (_levelGalleryManager2 == null || GalleryWindow is not { IsShown: true }) return;
        var input = Scene.Input;
        if (Scene.ActionPressed(Platform.Controls.ControlActions.GalleryNext) && _levelGalleryManager2.nextButton is not { Interactable: false }) _levelGalleryManager2.nextWorldLevelButton();
        else if (Scene.ActionPressed(Platform.Controls.ControlActions.GalleryPrevious) && _levelGalleryManager2.BackButton is not { Interactable: false }) _levelGalleryManager2.BackWorldLevelButton();
        if (_levelGalleryManager2.nextBackButtonPressed) return;
        var touches = Scene.Input.Touches;
        if (touches.Count == 0) return;
        var touch = touches[0];
        var position = new Vector2(touch.X, touch.Y);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                startSwipePos = position;
                // a new touch starts with no movement: a tap must not repeat the last swipe
                endSwipePos = Vector2.Zero;
                directionChosen = false;
                break;
            case TouchPhase.Moved:
                endSwipePos = position - startSwipePos;
                break;
            case TouchPhase.Ended:
                endSwipePos = position - startSwipePos;
                directionChosen = true;
                break;
        }
        if (swipeWait || !directionChosen) return;
        directionChosen = false;
        swipeWait = true;
        if (endSwipePos.X < -Threshold) _levelGalleryManager2.nextWorldLevelButton();
        else if (endSwipePos.X > Threshold) _levelGalleryManager2.BackWorldLevelButton();
        Scene.Services.Audio.Player("swipe", "effects").PlayOneShot(swipeSoundFX);
        StartRoutine(ClearSwipeWait());
    }

    private IEnumerator ClearSwipeWait()
    {
        yield return Wait.ForSeconds(0.5f);
        swipeWait = false;
    }
}
