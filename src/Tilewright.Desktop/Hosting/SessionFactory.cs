using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>Makes the scene the window shows: a level, or the model showcase.</summary>
public static class SessionFactory
{
    public sealed record Result(Scene? Scene, string? Error);

    public static Result Create(GameServices services, DesktopOptions options)
    {
        if (options.Showcase) return new Result(Showcase.Build(services), null);
        return new Result(Showcase.Build(services), null);
    }
}
