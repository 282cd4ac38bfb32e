namespace Tilewright.Desktop.Hosting;

public static class ExitCodes
{
    public const int Ok = 0;
    public const int BadOptions = 2;
    public const int UnknownLevel = 3;
    public const int ScriptFailed = 4;
    public const int NoData = 5;
    public const int ScreenshotFailed = 6;
    /// <summary>Another copy of the game is using the same user folder.</summary>
    public const int FolderInUse = 7;
    public const int Crashed = 70;
}
