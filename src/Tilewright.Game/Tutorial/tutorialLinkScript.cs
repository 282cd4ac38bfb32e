using Tilewright.Platform;

namespace Tilewright.Tutorial;

/// <summary>A marked 3D object of a lesson: pressing it moves the lesson on, once.</summary>
public sealed class tutorialLinkScript : Component
{
    public tutorialScript? TutorialController;
    public bool beenPressed;

    public override void Start() => TutorialController ??= Scene.FindComponent<tutorialScript>();

    public override void Update(float dt)
    {
        var touches = Scene.Input.Touches;
        if (beenPressed || touches.Count == 0 || touches[0].Phase != TouchPhase.Began) return;
        var touch = touches[0];
        // a press on a control in front of the object is the control's
        if (Scene.Ui.IsPointerOverUi(touch.X, touch.Y)) return;
        if (Scene.Raycast(touch.RayOrigin, touch.RayDirection) != Object) return;
        beenPressed = true;
        TutorialController?.nextButtonPress();
    }
}
