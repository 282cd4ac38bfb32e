using Tilewright.Localisation;
using Tilewright.Platform;

namespace Tilewright.Tests.Localisation;

/// <summary>Each test starts from fresh tables and leaves the shipped table as the source for the tests after it.</summary>
public abstract class LocalisationFixture : IDisposable
{
    protected const string Header = "\"key\",\"en\",\"nl\",\"hu\",\"de\",\"it\",\"es\"";
    protected readonly MemoryLog Log = new();

    protected LocalisationFixture() => LocalisationSystem.ResetForTests();

    public void Dispose()
    {
        LocalisationSystem.ResetForTests();
        GC.SuppressFinalize(this);
    }

    protected static MemoryTextResources Resource(string? csv)
    {
        var resources = new MemoryTextResources();
        if (csv != null) resources.Texts[CSVloader.ResourceName] = csv;
        return resources;
    }

    /// <summary>The key → text table of one column of <paramref name="csv"/>.</summary>
    protected Dictionary<string, string> Read(string csv, string column)
    {
        var loader = new CSVloader(Resource(csv), Log);
        loader.LoadCSV();
        return loader.GetDictionaryValues(column);
    }

    /// <summary>Makes <paramref name="csv"/> the source of the process-wide tables.</summary>
    protected void UseTable(string? csv) => LocalisationSystem.ResetForTests(Resource(csv), Log);
}
