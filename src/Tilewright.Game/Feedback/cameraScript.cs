using System.Numerics;
using Tilewright.Economy;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Feedback;

/// <summary>
/// The play camera's controller: a touch that begins on the board becomes a tap on the tile under it;
/// a touch on the UI reaches no tile. Also keeps the depth-of-field focus per level.
/// </summary>
public sealed partial class cameraScript : Component
{
    public AvatarManager? _AvatarManager;
    public float focusDistance;
    public bool rain;
    /// <summary>The last touch relative to the screen centre, in reference units × 0.75 (y grows downwards).</summary>
    public Vector2 playerClickPos;
    public bool isAndroid = true;

    public override void Start()
    {
        _AvatarManager ??= AvatarManager.instance ?? Scene.FindComponent<AvatarManager>();
        ListenToGrid(Scene.FindComponent<GridBuilder>());
    }

    public override void Update(float dt)
    {
        var touches = Scene.Input.Touches;
        if (touches.Count == 0 || touches[0].Phase != TouchPhase.Began) return;
        var touch = touches[0];

        if (_AvatarManager != null)
        {
            _AvatarManager.hideAvatarTextMachanics();
            _AvatarManager.hideBuildingInfo();
        }
        GameManager.instance?.UpdateUI();

        var ui = Scene.Ui;
        if (ui.IsPointerOverUi(touch.X, touch.Y))
        {
            Scene.Services.Log.Info("Touched the UI");
            return;
        }

        float w = ui.ScreenWidth, h = ui.ScreenHeight;
        var viewport = new Vector2(touch.X / w, touch.Y / h);
        playerClickPos = (viewport - new Vector2(0.5f, 0.5f)) * new Vector2(w, h) * 0.75f;

        var hit = Scene.Raycast(touch.RayOrigin, touch.RayDirection);
        if (hit != null && hit.Tag is "turn" or "CubeSellectionObj")
            hit.GetComponent<CubeSellection>()?.androidCLick();
    }

    /// <summary>Focus distance for the level's grid size; the rain look in building set "B".</summary>
    public void chanceFocus(float newDistance, bool rain)
    {
        focusDistance = newDistance;
        if (GetComponent<Camera>() is { } cam) cam.FocusDistance = newDistance;
        if (GameManager.instance is not { tutorial: true }) this.rain = rain;
    }
}
