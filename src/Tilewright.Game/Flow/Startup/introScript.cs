using Tilewright.Platform;

namespace Tilewright.Flow.Startup;

/// <summary>The intro: any key ends it and loads the next scene; it can switch between its cameras.</summary>
public sealed class introScript : Component
{
    public List<SceneObject> cams = new();
    public LevelLoader _loader = null!;
    public int loadLevel = 1;
    public SceneDirector? Director;
    private bool _ended;

    public override void Start() => Director?.RequestDisplay(1920, 1080, fullScreen: true);

    public override void Update(float dt)
    {
        if (!_ended && Scene.Input.KeysPressed.Count > 0) endIntro();
    }

    public void endIntro()
    {
        _ended = true;
        _loader.LoadLevel(loadLevel);
    }

    public void TurnOnCam(int camNr)
    {
        for (int i = 0; i < cams.Count; i++) cams[i].SetActive(i == camNr);
    }
}
