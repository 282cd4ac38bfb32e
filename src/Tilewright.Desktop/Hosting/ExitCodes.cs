/*
 * Exit codes that GameWindow.Run hands back; keep the numbers in step with the list in
 * DesktopOptions.Usage.
 */
namespace Tilewright.Desktop.Hosting;

public static class ExitCodes
{
    public const int Ok = 0;
    public const int BadOptions = 2;
    public const int UnknownLevel = 3;
    public const int ScriptFailed = 4;
    public const int NoData = 5;
    public const int ScreenshotFailed = 6;
    public const int Crashed = 70;
}
