using System.Numerics;
using Tilewright.Economy;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.World;

namespace Tilewright.Feedback;

/// <summary>The close-up camera that rides along with a randomly chosen vehicle of the town, hiding the play screen meanwhile.</summary>
public sealed partial class cameraManager : Component
{
    /// <summary>Where the close-up stands when there is nothing to follow.</summary>
    public static readonly Vector2 RestingPlace = new(3, 3);

    public GridBuilder? _GridBuilder;
    public SoundManager? _SoundManager;
    public cameraScript? _cameraScript;
    public SceneObject? TheCamera;
    public SceneObject? MainCamera;
    public SceneObject? CameraHolder;
    public SceneObject? cloudsHolder;
    public UiElement? onButton;
    public UiElement? offButton;
    public bool isActive;
    public movescript? currentLivingObject;
    public List<UiElement> turnOffUI = new();
    public List<UiElement> turnOnUI = new();
    /// <summary>The run score element of the menu (hidden during a close-up in a run).</summary>
    public UiElement? RunScore;

    /// <summary>True while the close-up is on (shown camera), also when it stands still.</summary>
    public bool IsOn { get; private set; }

    public override void Start()
    {
        _GridBuilder ??= Scene.FindComponent<GridBuilder>();
        ListenToGrid(_GridBuilder);
        _SoundManager ??= GetComponent<SoundManager>() ?? Scene.FindComponent<SoundManager>();
        _cameraScript ??= MainCamera?.GetComponent<cameraScript>() ?? Scene.FindComponent<cameraScript>();
    }

    public override void Update(float dt)
    {
        // the ride is offered only while the town has a vehicle it may ride along with
        if (!IsOn && onButton != null) onButton.Shown = HasRideableVehicle;
        if (!isActive || CameraHolder == null) return;
        if (currentLivingObject == null || currentLivingObject.Object.IsDestroyed)
        {
            ChooseVehicle();
            return;
        }
        // with reduced motion the close-up looks on from where it stands instead of riding along
        if (Comfort.ReduceMotion(Scene.Services.Preferences)) return;
        var p = currentLivingObject.Object.Position;
        MoveHolder(p.X, p.Z, currentLivingObject.Object.Yaw);
    }

    /// <summary>The town has a vehicle that the close-up may follow.</summary>
    public bool HasRideableVehicle => Vehicles.Any(v => !v.noCloseupCamera);

    private IEnumerable<movescript> Vehicles => Scene.FindComponents<movescript>().Where(v => !v.Object.IsDestroyed);

    public void setActive()
    {
        ChooseVehicle();
        IsOn = true;
        TheCamera?.SetActive(true);
        MainCamera?.SetActive(false);
        cloudsHolder?.SetActive(true);
        if (_cameraScript != null) _cameraScript.Enabled = false;
        if (AvatarManager.instance != null) AvatarManager.instance.Enabled = false;
        foreach (var e in turnOffUI) e.Shown = false;
        if (GameManager.instance is { cityChallance: true } && RunScore != null) RunScore.Shown = false;
        if (onButton != null) onButton.Shown = false;
        if (offButton != null) offButton.Shown = true;
        _SoundManager?.startAmbiant();
    }

    public void setFalse()
    {
        bool wasOn = IsOn;
        IsOn = false;
        MainCamera?.SetActive(true);
        TheCamera?.SetActive(false);
        cloudsHolder?.SetActive(false);
        isActive = false;
        // the level start switches the close-up off while tiles are still being built: taps wait for the whole grid
        if (_cameraScript != null) _cameraScript.Enabled = _GridBuilder?.doneBuilding ?? true;
        foreach (var e in turnOnUI) e.Shown = true;
        if (AvatarManager.instance != null)
        {
            AvatarManager.instance.Enabled = true;
            // only a close-up that was on hands the screen back to the guide
            if (wasOn && _GridBuilder?.currentLevelToLoad is { } level) AvatarManager.instance.showLevelInfo(level);
        }
        if (onButton != null) onButton.Shown = true;
        if (offButton != null) offButton.Shown = false;
        if (GameManager.instance is { cityChallance: true } && RunScore != null) RunScore.Shown = true;
        _SoundManager?.stopAmbiant();
    }

    private void ChooseVehicle()
    {
        var vehicles = Vehicles.ToList();
        if (vehicles.Count == 0)
        {
            MoveHolder(RestingPlace.X, RestingPlace.Y);
            isActive = false;
            return;
        }
        var picked = vehicles[Scene.Services.Random.Range(0, vehicles.Count)];
        if (picked.noCloseupCamera) MoveHolder(RestingPlace.X, RestingPlace.Y);
        else
        {
            currentLivingObject = picked;
            if (Comfort.ReduceMotion(Scene.Services.Preferences)) MoveHolder(picked.Object.Position.X, picked.Object.Position.Z);
        }
        isActive = true;
    }

    /// <summary>Moves the close-up over (x, z); riding along, the camera looks over the vehicle's back
    /// the way it drives, otherwise down from the south-west.</summary>
    private void MoveHolder(float x, float z, float? yaw = null)
    {
        if (CameraHolder == null) return;
        CameraHolder.Position = new Vector3(x, CameraHolder.Position.Y, z);
        if (TheCamera?.GetComponent<Camera>() is { } cam)
        {
            if (yaw is { } heading)
            {
                var ahead = World.Heading.Forward(heading);
                cam.Target = new Vector3(x, 0.4f, z) + ahead * 2.5f;
                cam.Position = new Vector3(x, 1.6f, z) - ahead * 2.2f;
            }
            else
            {
                cam.Target = new Vector3(x, 0.5f, z);
                cam.Position = CameraHolder.Position + new Vector3(-4, 0, -4);
            }
        }
    }
}
