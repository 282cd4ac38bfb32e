namespace Tilewright.Flow;

/// <summary>Choices the window passes in at start (from its command line).</summary>
public sealed class GameOptions
{
    /// <summary>Shows the gallery's tester switch, which opens every puzzle. Off for players.</summary>
    public bool TesterSwitch { get; init; }
    /// <summary>A level of data/levels the main scene starts at once, outside the gallery (null: the menu).</summary>
    public string? StartLevel { get; init; }
    /// <summary>A build for a store without game services: achievements, leaderboards and sign-in are off.</summary>
    public bool AlternateStoreExport { get; init; }
    /// <summary>A shared level's file to import into My levels at start; taken (and cleared) by the first main scene.</summary>
    public string? ImportFile { get; set; }

    /// <summary>How the advert clients behave (load times, failures, advert lengths).</summary>
    public Services.AdvertOptions Adverts { get; init; } = new();
}
